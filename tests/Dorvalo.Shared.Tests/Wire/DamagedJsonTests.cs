/*
 * Damages valid frames with random cuts, changed characters and replaced values, and checks that
 * reading them ends in a result or in a JSON error. The tests draw a frame from Frames, a point in
 * it as a share between 0 and 1, and the damage to do there. ReadAsThePeerWould swallows
 * JsonException alone, so that another exception fails the sample. The snapshot test goes on to
 * load what was read into an engine, and compares the engine's picture before and after a refusal.
 */
using CsCheck;
using Dorvalo.GameMessage;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Shared.Tests.Wire;

/// <summary>What a peer sends may be cut short or altered anywhere: that may fail the read, and nothing else.</summary>
public class DamagedJsonTests
{
    /// <summary>
    /// Filled messages give breadth, one for each listed subclass of BaseMsg; the played move adds
    /// a frame with the nested state of a real game.
    /// </summary>
    static readonly string[] Frames =
    [
        .. Filler
            .WireRecords()
            .Where(type => type.IsSubclassOf(typeof(BaseMsg)))
            .Select(type => Link.Frame((BaseMsg)new Filler(type.Name.Length).Record(type))),
        Link.Frame(PlayedMove()),
    ];

    /// <summary>
    /// Has to stand above Replacements, which reads it: static fields are set in the order of the
    /// text, and Gen.OneOf would otherwise be given null.
    /// </summary>
    static readonly string[] Tags = [.. Filler.WireRecords().Select(type => type.ToString()), "System.Int64[]", "x"];

    /// <summary>Stand-ins of every kind for a value of the tree.</summary>
    static readonly Gen<JToken> Replacements = Gen.OneOf(
        Gen.OneOf<JToken>(
            JValue.CreateNull(),
            -1,
            2_147_483_648,
            long.MinValue,
            double.NaN,
            "x",
            "2026-13-45T99:00:00Z",
            true,
            new JArray(),
            new JObject(),
            new JArray(JValue.CreateNull()),
            JToken.Parse(new string('[', 60) + new string(']', 60))
        ),
        Gen.OneOf(Tags).Select(tag => (JToken)new JObject { ["$type"] = tag, ["value"] = new JObject() }),
        Gen.OneOf(Tags).Select(tag => (JToken)new JObject { ["$type"] = tag, ["value"] = new JArray(1, 2) }),
        Gen.Int[-300, 300].Select(number => (JToken)number)
    );

    /// <summary>
    /// Plays one roll on a four-seat table that has a ladder from 13 to 30, a snake from 40 to 8
    /// and tokens on cells 20 and 60, and returns the states from before and after it.
    /// </summary>
    static GameMoveResult PlayedMove()
    {
        var table = new Table(Table.Map((13, 30), (40, 8)), seats: 4);
        foreach (var cell in (int[])[20, 60])
            table.Logic.addToken(table.Logic.generateToken(cell, -1));
        // Turned into JSON before the roll and read back afterwards, so the earlier state cannot
        // change along with the engine during play.
        var before = Serilizer.ClientSerilizer.serilizerAll(table.Logic.getState(true), typeof(Logic.RoomSectionState));
        table.Roll(3, 5);
        table.Play();
        return new GameMoveResult
        {
            roomId = "r1",
            role_id = 0,
            befor_action_state = (Logic.RoomSectionState?)
                Serilizer.ClientSerilizer.deserilizerAll(before, typeof(Logic.RoomSectionState)),
            after_action_state = table.Logic.getState(true),
        };
    }

    /// <summary>Reads a frame and its body as the realtime client does, and writes the result again.</summary>
    static void ReadAsThePeerWould(string text)
    {
        try
        {
            var body = Serilizer.ClientSerilizer.deserilizerAll(DataContainer2.Deserialize(text).body, typeof(BaseMsg));
            // A value that got past the reader must not break the writer either. A JsonException
            // from here is let pass like one from the read.
            Serilizer.ClientSerilizer.serilizerAll(body, typeof(BaseMsg));
        }
        catch (JsonException)
        {
            // The read failed, as it may.
        }
    }

    /// <summary>
    /// The share says how much of the text is kept: 0.5 of a frame of 200 characters leaves the
    /// first 100, and 0 leaves an empty string.
    /// </summary>
    [Fact]
    public void A_frame_cut_short_fails_its_read_alone() =>
        Gen.Select(Gen.OneOf(Frames), Gen.Double[0, 1])
            .Sample((frame, at) => ReadAsThePeerWould(frame[..(int)(frame.Length * at)]), iter: 2000);

    [Fact]
    public void A_frame_with_a_character_changed_fails_its_read_alone() =>
        Gen.Select(Gen.OneOf(Frames), Gen.Double[0, 1], Gen.OneOf("{}[]\",:0-x \\".ToCharArray()))
            .Sample(
                (frame, at, character) =>
                {
                    var chars = frame.ToCharArray();
                    // Scaled by the length less one, so that a share of 1 would hit the last
                    // character and not run past it. The new character may equal the old one,
                    // which leaves the frame whole.
                    chars[(int)(at * (chars.Length - 1))] = character;
                    ReadAsThePeerWould(new string(chars));
                },
                iter: 2000
            );

    [Fact]
    public void A_frame_with_a_value_replaced_fails_its_read_alone() =>
        Gen.Select(Gen.OneOf(Frames), Gen.Double[0, 1], Replacements)
            .Sample((frame, at, replacement) => ReadAsThePeerWould(Replaced(frame, at, replacement)), iter: 5000);

    [Fact]
    public void A_damaged_snapshot_is_taken_whole_or_refused_with_the_engine_unchanged()
    {
        var snapshot = Link.Frame(new GameConfigResult { data = PlayedMove().after_action_state });
        Gen.Select(Gen.Double[0, 1], Replacements)
            .Sample(
                (at, replacement) =>
                {
                    // Each sample has its own engine, since a load that succeeds changes it and
                    // CsCheck runs samples on several threads.
                    var table = new Table(Table.Map((13, 30), (40, 8)), seats: 4, master: false);
                    // The snapshot comes from a table with tokens on cells 20 and 60, so this
                    // token on 50 helps a half-done load to show in the picture.
                    table.Logic.addToken(table.Logic.generateToken(50, 3));
                    var before = BotMatch.Picture(table.Logic);
                    // Null means that the read failed or gave another message or no state, which
                    // leaves nothing to load.
                    if (ReadSnapshot(Replaced(snapshot, at, replacement)) is not { } state)
                        return;

                    try
                    {
                        table.Logic.loadFromState(state);
                    }
                    catch (InvalidDataException)
                    {
                        // InvalidDataException is the one accepted way to refuse a state; another
                        // exception from the load fails the sample.
                        Assert.Equal(before, BotMatch.Picture(table.Logic));
                    }
                },
                iter: 5000
            );

        static Logic.RoomSectionState? ReadSnapshot(string frame)
        {
            try
            {
                return (Link.Read(frame) as GameConfigResult)?.data;
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>The frame with the value at about this point of its tree replaced.</summary>
    static string Replaced(string frame, double at, JToken replacement)
    {
        var tree = JObject.Parse(frame);
        // Properties are skipped because a JSON object can hold nothing else directly, so putting
        // a bare value in the place of one would throw. The values inside them are candidates,
        // containers included.
        List<JToken> values = [.. tree.Descendants().Where(token => token is not JProperty)];
        // With 11 values a share of 0.5 picks index 5. The replacement is cloned because the
        // generator gives the same token to many samples, and a token can belong to one tree only.
        values[(int)(at * (values.Count - 1))].Replace(replacement.DeepClone());
        return tree.ToString();
    }
}

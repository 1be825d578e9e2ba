/*
 * Pins down the JSON that the wire serializers write and accept, by comparing literal text with
 * objects built in code. Compact strips the layout from a text, Written serializes a value under a
 * declared type, and Read parses and deserializes; most tests chain these. Examples covers the
 * shapes a value can take, and the other tests cover the frame header, missing or misfit fields,
 * tags that name foreign types, nesting without end and the fields that a writer leaves out.
 */
using Dorvalo.Entity;
using Dorvalo.GameMessage;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Shared.Tests.Wire;

public class WireFormatTests
{
    static string Written(object value, Type declared) =>
        Serilizer.ClientSerilizer.serilizerAll(value, declared).ToString(Formatting.None);

    /// <summary>
    /// Parsing and rewriting drops the line breaks and indents of the examples but keeps the order
    /// of the properties, so the order of the written fields is compared too.
    /// </summary>
    static string Compact(string json) => JToken.Parse(json).ToString(Formatting.None);

    /// <summary>
    /// The cast fails the test when the reader has made an object of an unrelated type.
    /// </summary>
    static T Read<T>(string json) => (T)Read(json, typeof(T))!;

    static object? Read(string json, Type declared) =>
        Serilizer.ClientSerilizer.deserilizerAll(WireJson.Parse(json), declared);

    /// <summary>
    /// A row holds the JSON, the object and the type it is declared as. Fields that an object here
    /// does not set appear in the JSON with their class's initial value, such as ackRequire false,
    /// is_alive true and teamId -1, so changing such a default breaks a row. The enum values are
    /// pinned as well: State.EndGame is written as 3 and Dice.State.Played as 4.
    /// </summary>
    public static TheoryData<string, object, Type> Examples =>
        new()
        {
            {
                """{"$type": "Dorvalo.GameMessage.GameDiceRequest", "value": {"time": 5230, "roomId": "r1", "ackRequire": false}}""",
                new GameDiceRequest { time = 5230, roomId = "r1" },
                typeof(BaseMsg)
            },
            {
                """{"$type": "Dorvalo.GameLogic.GameLogic+Player+State", "value": {"id": 1, "cell_idx": 23, "remain_warning": 2, "is_alive": true, "tokens": 1, "teamId": -1, "role": 1}}""",
                new Logic.Player.State
                {
                    id = 1,
                    cell_idx = 23,
                    remain_warning = 2,
                    tokens = 1,
                    role = 1,
                },
                typeof(Logic.Player.State)
            },
            {
                """{"$type": "Dorvalo.GameLogic.TokenItem+State", "value": {"cell_idx": 40, "id": 7}}""",
                new TokenItem.State { cell_idx = 40, id = 7 },
                typeof(TokenItem.State)
            },
            {
                """{"$type": "System.Collections.Generic.List`1[System.Int32]", "value": [1, 2, 3]}""",
                new List<int> { 1, 2, 3 },
                typeof(List<int>)
            },
            { """{"$type": "System.Int64[]", "value": [5, -1]}""", new long[] { 5, -1 }, typeof(long[]) },
            {
                """
                    {"$type": "System.Collections.Generic.Dictionary`2[System.String,System.Int32]", "value": [
                      {"$type": "System.Collections.Generic.KeyValuePair`2[System.String,System.Int32]", "value": ["a", 1]},
                      {"$type": "System.Collections.Generic.KeyValuePair`2[System.String,System.Int32]", "value": ["b", 2]}]}
                    """,
                new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 },
                typeof(Dictionary<string, int>)
            },
            {
                // Enums as numbers; the winners as a tagged set; fields that hold null left out.
                """
                    {"$type": "Dorvalo.GameLogic.GameLogic+RoomSectionState", "value": {"turn_id": 4, "section_id": 9,
                      "turnTime": {"$type": "Dorvalo.GameLogic.GameLogic+TurnTimeData", "value": {"start": 1, "now": 2, "end": 3, "picesAnimationTime": 4}},
                      "current_role": 1, "next_role": 0, "state": 3,
                      "current_state": {"$type": "Dorvalo.GameLogic.GameLogic+RoomSectionState+CheckPointState", "value": {
                        "dice": {"$type": "System.Collections.Generic.List`1[Dorvalo.GameLogic.GameLogic+RoomSectionState+Die]", "value": [
                          {"$type": "Dorvalo.GameLogic.GameLogic+RoomSectionState+Die", "value": {"value": 6, "state": 4}}]}}},
                      "endGameData": {"$type": "Dorvalo.GameLogic.GameLogic+EndGameData", "value": {"endTime": 70, "winerRole": 1,
                        "tokens": {"$type": "System.Int32[]", "value": [0, 2, 0, 0]}, "winnerTeam": -1,
                        "winnerRols": {"$type": "System.Collections.Generic.HashSet`1[System.Int32]", "value": [1]}}}}}
                    """,
                new Logic.RoomSectionState
                {
                    turn_id = 4,
                    section_id = 9,
                    turnTime = new()
                    {
                        start = 1,
                        now = 2,
                        end = 3,
                        picesAnimationTime = 4,
                    },
                    current_role = 1,
                    state = Logic.State.EndGame,
                    current_state = new() { dice = [new() { value = 6, state = Logic.Dice.State.Played }] },
                    endGameData = new()
                    {
                        endTime = 70,
                        winerRole = 1,
                        tokens = [0, 2, 0, 0],
                        winnerRols = [1],
                    },
                },
                typeof(Logic.RoomSectionState)
            },
        };

    [Theory]
    [MemberData(nameof(Examples))]
    public void Records_are_written_as_the_protocol_shows_them_and_read_back(string json, object value, Type declared)
    {
        // The written text is checked against the literal first, so that the read below starts
        // from a form known to be the writer's own.
        Assert.Equal(Compact(json), Written(value, declared));
        // The object that was read is compared through its text, which needs no equality on the
        // records. A field lost by the reader shows up here unless it held its initial value.
        Assert.Equal(Compact(json), Written(Read(json, declared)!, declared));
        if (declared != typeof(Dictionary<string, int>))
            // The tag alone is enough, for every type that some record of the wire holds.
            Assert.Equal(Compact(json), Written(Read<object>(json)!, declared));
    }

    [Fact]
    public void A_frame_writes_its_header_in_order_with_both_versions_at_0()
    {
        var frame = new DataContainer2(new GameDiceRequest { time = 5230, roomId = "r1" })
        {
            // Set to 3, while the expected text has 0: the writer does not take the version from
            // this property.
            protocolVersion = 3,
            _sessionId = "s-1",
            msgId = 12,
            ackId = 9,
        };
        Assert.Equal(
            Compact(
                """
                {"protocolVersion": 0, "metaVersion": 0, "_sessionId": "s-1", "msgId": 12, "ackId": 9,
                 "body": {"$type": "Dorvalo.GameMessage.GameDiceRequest", "value": {"time": 5230, "roomId": "r1", "ackRequire": false}}}
                """
            ),
            Compact(frame.Serialize())
        );
        // A session id that was not set is written as null, whereas a record leaves out its null
        // fields.
        Assert.Contains("\"_sessionId\": null", new DataContainer2(new PingMsg()).Serialize());
    }

    [Fact]
    public void A_frame_is_read_without_its_body_being_decoded()
    {
        // The versions are 2 and 1 here because a read, unlike a write, must carry them over as
        // they are.
        var frame = DataContainer2.Deserialize(
            """{"protocolVersion": 2, "metaVersion": 1, "_sessionId": null, "msgId": 5, "ackId": 4, "body": {"$type": "Not.A.Class", "value": {}}}"""
        );
        Assert.Equal(
            (2, 1, null, 5, 4),
            (frame.protocolVersion, frame.metaVersion, frame._sessionId, frame.msgId, frame.ackId)
        );
        // The body is kept as a JSON tree, so a tag that names no class cannot fail the frame. It
        // is decoded by a separate call to deserilizerAll.
        Assert.Equal("Not.A.Class", (string?)frame.body?["$type"]);

        // The header is read more strictly than a record: a frame with neither _sessionId nor body
        // is refused, and so is the next one, whose version is a text and not a number.
        Assert.Throws<JsonSerializationException>(() =>
            DataContainer2.Deserialize("""{"protocolVersion": 0, "metaVersion": 0, "msgId": 1, "ackId": 0}""")
        );
        Assert.Throws<JsonSerializationException>(() =>
            DataContainer2.Deserialize(
                """{"protocolVersion": "x", "metaVersion": 0, "_sessionId": null, "msgId": 1, "ackId": 0}"""
            )
        );
    }

    [Fact]
    public void The_reader_forgives_missing_or_unwrapped_fields_but_not_a_wrong_kind_of_record()
    {
        // Absent keeps the constructor's value; a record without a tag is read as declared; a list must be wrapped.
        var move = Read<GameMoveResult>(
            """
            {"$type": "Dorvalo.GameMessage.GameMoveResult", "value": {"role_id": 2,
              "befor_action_state": {"turn_id": 7, "current_state": {"players": [{"id": 1}]}},
              "after_action_state": {"$type": "Dorvalo.GameMessage.GameDiceRequest", "value": {}}}}
            """
        );
        // The missing die_indx stays 0, and the turn_id of 7 shows that the state without a tag
        // was read as the type of its field.
        Assert.Equal((2, 0, 7), (move.role_id, move.die_indx, move.befor_action_state?.turn_id));
        // The players came as a bare array without tag and value, so they are passed over and the
        // field stays null.
        Assert.Null(move.befor_action_state?.current_state?.players);
        // The tag names a request, which does not fit a field for a state. The field stays null
        // and the rest of the move is still read.
        Assert.Null(move.after_action_state);

        // An unknown tag falls back to the declared type, so a message of a class that the reader
        // does not know arrives as a plain BaseMsg. A known class that is no BaseMsg throws when
        // it is the outermost value, while in a field it only costs that field.
        Assert.IsType<BaseMsg>(Read<BaseMsg>("""{"$type": "Some.Newer.Message", "value": {"ackRequire": true}}"""));
        Assert.Throws<JsonSerializationException>(() =>
            Read<BaseMsg>("""{"$type": "Dorvalo.Entity.Catalog", "value": {}}""")
        );
    }

    /// <summary>
    /// The tags cover a platform class, one with its assembly named, a list of a foreign element
    /// type, and a class of the wire's own namespace that is not a record.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo")]
    [InlineData("System.Diagnostics.Process, System")]
    [InlineData("System.Collections.Generic.List`1[System.IO.FileInfo]")]
    [InlineData("Dorvalo.Shared.Wire.WireJson")]
    public void A_tag_names_only_the_wires_own_records(string tag)
    {
        var read = Read<SerilizableObject>(new JObject { ["$type"] = tag, ["value"] = new JObject() }.ToString());
        // The declared type itself must come back, which shows that the tag had no say in what was
        // created.
        Assert.Equal(typeof(SerilizableObject), read.GetType());

        var products = new JObject { ["$type"] = tag, ["value"] = new JArray() };
        // Inside a record such a tag leaves the list empty, and the 7 that follows it shows that
        // the reader went on to the next field.
        var field = Read<Catalog>(new JObject { ["products"] = products, ["offlineEntry"] = 7 }.ToString());
        Assert.Equal((0, 7), (field.products.Count, field.offlineEntry));
    }

    [Fact]
    public void Nesting_beyond_the_bound_is_an_error_and_not_a_stack_overflow()
    {
        // The brackets are balanced, so the depth is all that can fail this parse.
        var deep = new string('[', 500) + new string(']', 500);
        Assert.Throws<JsonReaderException>(() => WireJson.Parse(deep));

        // A list that holds itself would lead the writer down without end. It has to throw in
        // time, since a stack overflow ends the whole test process and cannot be caught.
        var loop = new List<object>();
        loop.Add(loop);
        Assert.Throws<JsonSerializationException>(() => Serilizer.ClientSerilizer.serilizerAll(loop, typeof(object)));
    }

    [Fact]
    public void Each_writer_leaves_out_the_quest_fields_that_are_not_marked_for_it()
    {
        var quest = new NumberQuest
        {
            id = 3,
            title = "t",
            text = "x",
            richToNumber = 7,
        };
        string[] Keys(Serilizer writer) =>
            [.. writer.serilizeChild(quest).Properties().Select(property => property.Name)];

        Assert.Contains("title", Keys(Serilizer.ClientSerilizer));
        Assert.Contains("title", Keys(Serilizer.ClusterSerilizer));
        Assert.DoesNotContain("title", Keys(Serilizer.DbSerilizer));
        // The count catches a further field that gains or loses its mark, which the checks by name
        // would miss. The two extra fields are title and one more.
        Assert.Equal(Keys(Serilizer.DbSerilizer).Length + 2, Keys(Serilizer.ClientSerilizer).Length);
        Assert.Contains("richToNumber", Keys(Serilizer.DbSerilizer));

        // Every reader takes every marked field, whoever wrote it.
        var read = Read<Entity.Quest>(Written(quest, typeof(Entity.Quest)));
        // Although declared as Quest, the value comes back as a NumberQuest by way of its tag;
        // otherwise the cast would throw.
        Assert.Equal(("t", 7), (read.title, ((NumberQuest)read).richToNumber));
    }
}

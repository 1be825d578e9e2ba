using System.Diagnostics;
using Dorvalo.GameLogic;
using Dorvalo.GameMessage;
using GameData;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Benchmarks.Wire;

/// <summary>
/// A move of a four-seat match as it crosses the socket: written into a frame and read back into records. It is held
/// against the JSON library doing no more than parse the same text into a token tree and print it again.
/// </summary>
static class MoveCodec
{
    const int Rounds = 15;
    const int Batch = 400;

    public static IEnumerable<Row> Rows()
    {
        var move = PlayedMove();
        var text = WriteAndRead(move);
        WarmUp(move, text);

        // Alternating batches, so that a slower stretch of the machine falls on both sides alike.
        List<double> ours = [],
            library = [];
        for (var round = 0; round < Rounds; round++)
        {
            ours.Add(PerCall(() => WriteAndRead(move)));
            library.Add(PerCall(() => ParseAndPrint(text)));
        }

        return
        [
            new(
                "four-seat move: write and read, against parse and print",
                Median(ours),
                "µs",
                Against: Median(library),
                Limit: 1.5
            ),
        ];
    }

    static string WriteAndRead(GameMoveResult move)
    {
        var text = new DataContainer2(move) { msgId = 12, ackId = 9 }.Serialize();
        var body = DataContainer2.Deserialize(text).body;
        if (Serilizer.ClientSerilizer.deserilizerAll(body, typeof(BaseMsg)) is not GameMoveResult)
            throw new MeasurementException("The move did not come back as a move.");
        return text;
    }

    static string ParseAndPrint(string text) => JToken.Parse(text).ToString(Formatting.Indented);

    static void WarmUp(GameMoveResult move, string text)
    {
        for (var i = 0; i < 2000; i++)
        {
            WriteAndRead(move);
            ParseAndPrint(text);
        }
    }

    static double PerCall(Func<string> call)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Batch; i++)
            call();
        return clock.Elapsed.TotalMicroseconds / Batch;
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>A move as the server reports it: four seats, both dice played, the room before and after.</summary>
    static GameMoveResult PlayedMove()
    {
        var map = BoardMap.LoadFromString(BoardMap.LoadString(0));
        var logic = new GameLogic.GameLogic(map, 15_000, 2) { isMaster = true };
        for (var seat = 0; seat < 4; seat++)
            logic.addPlayerToRole(seat, GameLogic.GameLogic.NoTeam);
        foreach (var cell in (int[])[17, 38, 61])
            logic.addToken(logic.generateToken(cell, -1));
        logic.SetFirstTurn();

        var before = Copy(logic.getState(forFirst: false));
        logic.useRoleOfTheDie(logic.RollTheDie(0));
        logic.MovePiece(0, 0);
        logic.MovePiece(0, 1);
        return new GameMoveResult
        {
            roomId = "room-1",
            senderId = "player-1",
            turnId = logic.turn_id,
            role_id = 0,
            die_indx = 0,
            befor_action_state = before,
            after_action_state = Copy(logic.getState(forFirst: false)),
        };
    }

    static GameLogic.GameLogic.RoomSectionState Copy(GameLogic.GameLogic.RoomSectionState state) =>
        (GameLogic.GameLogic.RoomSectionState)
            Serilizer.ClientSerilizer.deserilizerAll(
                Serilizer.ClientSerilizer.serilizerAll(state, typeof(GameLogic.GameLogic.RoomSectionState)),
                typeof(GameLogic.GameLogic.RoomSectionState)
            )!;
}

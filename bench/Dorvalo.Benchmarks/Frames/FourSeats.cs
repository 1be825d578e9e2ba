using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Startup;
using Dorvalo.LocalServer;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>
/// The board of an offline match with three bots while it waits for the player's roll: only the idle animations and
/// the turn clock move, and such a frame must allocate nothing.
/// </summary>
static class FourSeats
{
    /// <summary>
    /// Most of the player's turn: long enough for what has stopped moving to be kept as pixels, and for what stirs now
    /// and then to stop being, as a player who looks at the board for a while sees it.
    /// </summary>
    const int WarmUpFrames = 630;

    /// <summary>Two and a half seconds, inside the player's turn.</summary>
    const int IdleFrames = 150;

    public static IEnumerable<Row> Rows()
    {
        var idle = OwnProcess.Run(Measure);
        return
        [
            new(
                "four-seat match, waiting for the roll: median frame, to the empty frame",
                idle.Median,
                "ms",
                Floor.Frames.Median
            ),
            new("four-seat match, waiting for the roll: allocated a frame", idle.Allocated, "B", Limit: 0),
        ];
    }

    static FrameStats Measure()
    {
        // A stand-in of its own, so that no other game on the machine shares its load.
        var folder = Directory.CreateTempSubdirectory("dorvalo-waiting-");
        var server = Task.Run(() => StandInServer.StartAsync(new(folder.FullName) { Port = 0 })).Result;
        try
        {
            return MeasureOn(new(server.Url));
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
            folder.Delete(recursive: true);
        }
    }

    static FrameStats MeasureOn(Uri server)
    {
        using var game = new LiveGame(server, dataDir: null);
        game.PlayUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
        var terminal = new GameOflineTerminal();
        AbstractGameTerminal.terminal = terminal;
        terminal.createMatch(GameOflineTerminal.NewRecord("local_bot_0", "local_bot_1", "local_bot_2"));
        game.PlayUntil(IsOwnTurnAtRest);

        // Nobody has rolled: only the idle animations and the turn clock move.
        game.Measure(WarmUpFrames);
        var idle = game.Measure(IdleFrames);
        if (!IsOwnTurnAtRest())
            throw new MeasurementException("The player's turn ended while its frames were measured.");
        return idle;
    }

    static bool IsOwnTurnAtRest() =>
        GameController.Instance is { gameLogic: { } logic, actions: [], animationg: false }
        && logic.currentRole == logic.myPlayer?.role
        && logic.state == Rules.State.WToRoll;
}

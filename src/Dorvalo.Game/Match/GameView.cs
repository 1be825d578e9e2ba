using Dorvalo.Game.Match.Board;
using Dorvalo.Game.Match.Controls;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Match.Tutorial;

namespace Dorvalo.Game.Match;

/// <summary>The game scene: the table, the controls over it, and the controller that brings both to life.</summary>
static class GameView
{
    public static Node Build()
    {
        var (board, controls) = (BoardView.Build(), GameSceneView.Build());

        // The stored profile may predate the end of the tutorial, so it cannot tell an offline match from a lesson.
        if (AbstractGameTerminal.terminal is GameTutorialTerminal)
            controls.tutObject.Holding(TutorialView.Build(board, controls));

        return new GameController { boardManager = board, gameSceneManager = controls }.On(Kit.Layer(board, controls));
    }
}

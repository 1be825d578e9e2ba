/*
 * Puts the table's node tree together and hands its parts to a new BoardManager, which it returns
 * attached to the root node. Build creates the parts, fills the manager's members with them, and
 * connects the roll area's click once the manager exists. Cells are placed by BoardGrid offsets
 * around Middle, and the manager later works out cell positions from two of the nodes placed here.
 * What shakes with the board hangs under the tabletop; the grid's reference nodes, the pieces,
 * dice and cards hang beside it.
 */
using Dorvalo.Game.Match.Board.Cells;
using Dorvalo.Game.Match.Board.Ladders;
using Dorvalo.Game.Match.Board.Pieces;
using Dorvalo.Game.Match.Board.Scenery;
using Dorvalo.Game.Match.Board.Snakes;
using Dorvalo.Game.Match.Board.Tokens;
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Dice;

namespace Dorvalo.Game.Match.Board;

/// <summary>Builds the match's table: the scenery, the board, the dice and the places of the cards.</summary>
public static class BoardView
{
    public const float Side = 1080;
    public const float DiceLevel = -620;

    /// <summary>
    /// The board's centre with y upwards; the skin, the numbers and every OnCell position start
    /// from it, so they move together when it changes.
    /// </summary>
    public static readonly Vector2 Middle = new(0, 58);
    public static readonly Vector2 Pedestal = new(-402, -636);

    /// <summary>Where the seats' pieces stand on the pedestal; none hides another's head.</summary>
    static readonly Vector2[] stands = [new(-80, 4), new(-27, 20), new(27, 20), new(80, 4)];

    /// <summary>The board shows the first skin, without snakes or ladders, until a terminal fills it.</summary>
    public static BoardManager Build()
    {
        // Index 0 here must agree with LoadMapSkin(0) below. CellNumbers and the markers also
        // start with their first look, so the parts match until LoadSkinMap changes them together.
        var landscape = SkinLook.All[0].Landscape;
        var above = new Picture(landscape.Above).Sized(Side, Landscape.AboveHeight).Dock(Anchor.Top);
        var below = new Picture(landscape.Below).Sized(Side, Landscape.BelowHeight).Dock(Anchor.Bottom);
        var light = new Picture(BoardArt.Halo) { Opacity = 0 }
            .Sized(700, 300)
            .At(0, DiceLevel);

        var skin = new Picture(ResourceManager.LoadMapSkin(0)) { Position = Middle }.Sized(Side, Side);
        var numbers = new CellNumbers { Position = Middle };
        var (teleporters, tokens, pieces) = (new Node(), new Node(), new Node());
        HighlightCell[] targets = [CellView.Target(), CellView.Target()];
        // Rows 1 to 9 give cells 10, 20 and so on to 90, where the path climbs. The top row gets
        // no marker, since it ends on the goal.
        HighlightCell[] directions = [.. Enumerable.Range(1, BoardGrid.Side - 1).Select(RowEnd)];
        var arrow = new Picture(BoardArt.Arrow) { Color = Theme.Yellow }
            .Sized(56, 56)
            .Scaled(-1, 1);
        var arrowContainer = new Node().Hidden().Holding(arrow);
        // What lies still under the snakes is one branch, drawn as one picture: the turned rungs cost more than the board.
        var laddersUnder = new Node();
        var still = new Node { AlwaysKept = true }
            .Holding(skin, OnCell(CellView.Goal(), BoardGrid.LastCell))
            .Holding([.. directions.Select(cell => cell.Node)])
            .Holding(laddersUnder);
        // Later children lie over earlier ones: the numbers over snakes and ladders, then the
        // targets and tokens.
        var tabletop = new Tabletop().On(
            new Node().Holding(still, teleporters, numbers, targets[0], targets[1], tokens, arrowContainer)
        );

        // Cells 1 and 91, not 100: the top row runs left, so 91 is its right end. They lie at
        // (-445.5, -387.5) and (445.5, 503.5), and a ninth of the difference is the pitch of 99 on
        // both axes, which CellIndexToPosition relies on.
        var (first, last) = (OnCell(new Node(), 1), OnCell(new Node(), BoardGrid.LastCell - BoardGrid.Side + 1));
        // In seat order, because CellIndexToPosition picks the base by seat when the cell is 0.
        Node[] bases = [.. stands.Select(stand => new Node { Position = Pedestal + stand - PieceView.Foot })];
        var (hit, bite) = (ImpactView.Hit(), ImpactView.Bite());

        var touchArea = new Button { Reacts = false }
            .Stretched(0, 340, 0, 220)
            .Hidden();
        // The pair straddles the middle, one pitch apart. The single die takes index 0 as well,
        // and starts inactive so that it does not cover them.
        PlayerDie[] pair = [Die(0, -DieView.Pitch / 2), Die(1, DieView.Pitch / 2)];
        var single = Die(0, 0);
        single.Node.Active = false;

        var ownCard = CardView.Own();
        ownCard.Node.Position = CardView.OwnPlace;
        var opponents = new Row
        {
            Spacing = 40,
            Reversed = true,
            Alignment = Alignment.UpperCenter,
        }
            .Sized(Side, 280)
            .Dock(Anchor.Top, 0, -14);

        var board = new BoardManager
        {
            sceneryAbove = above,
            sceneryBelow = below,
            lightAnimator = light.Attach(Light(light)),
            tabletop = tabletop,
            mapSkin = skin,
            cellNumbers = numbers,
            startPos = first,
            endPos = last,
            baseCells = bases,
            highlightCells = targets,
            directionCells = directions,
            teleporterContainer = teleporters,
            laddersUnderSnakes = laddersUnder,
            snakePrefab = SnakeView.Container,
            ladderPrefab = LadderView.Container,
            tokensContainer = tokens,
            tokenPrefab = TokenView.Build,
            piecesContainer = pieces,
            piecePrefab = PieceView.Build,
            moveAnimationClip = PieceMotions.StepClip,
            arrowContainer = arrowContainer.With(new ArrowController { container = arrowContainer }),
            arrow = arrow,
            hitContainer = hit.Container,
            hitParticle = hit.Clip,
            biteContainer = bite.Container,
            biteParticle = bite.Clip,
            touchRollDice = touchArea,
            die = pair,
            singleDie = [single],
            currentPlayerInfo = ownCard,
            teamsBarContainer = opponents,
            playerInfoPrefab = CardView.Opponent,
        };
        // Connected only now, as the handler needs the board, which itself is built from the touch
        // area. The die is looked up at each click.
        touchArea.Clicked += () => board.getDie(0).OnTouched();

        return board.On(
            new Node()
                .Stretched()
                .Holding(above, below, light, tabletop, first, last)
                .Holding(bases)
                .Holding(touchArea, pair[0], pair[1], single, pieces, hit.Container, bite.Container, ownCard, opponents)
        );
    }

    /// <summary>
    /// The position is relative to the parent, so this fits parents that share the board's origin.
    /// Cells count from 1; the bases stand for cell 0.
    /// </summary>
    static T OnCell<T>(T node, int cell)
        where T : Node => node.Set(placed => placed.Position = Middle + BoardGrid.Offset(cell));

    static HighlightCell RowEnd(int rows)
    {
        var marker = CellView.Direction();
        // Moves the marker from the cell's middle towards its upper right: for cell 10 from
        // (445.5, -387.5) to (471.5, -357.5).
        OnCell(marker.Node, rows * BoardGrid.Side).Position += new Vector2(26, 30);
        return marker;
    }

    static PlayerDie Die(int index, float x)
    {
        var die = DieView.Own(index);
        die.Node.Position = new(x, DiceLevel);
        return die;
    }

    /// <summary>
    /// OutBack overshoots, so the light swells a little past its final size and 0.6 opacity before
    /// it settles. Stop takes the smaller of the present opacity and 1 - t, so it never brightens:
    /// from 0.6 it holds until t passes 0.4, then falls to 0.
    /// </summary>
    static Animator Light(Node light) =>
        new()
        {
            ["Start"] = new Timeline(0.4f).During(
                0,
                0.4f,
                t => (light.Opacity, light.Scale) = (0.6f * t, new(t)),
                Ease.OutBack
            ),
            ["Stop"] = new Timeline(0.3f).During(0, 0.3f, t => light.Opacity = MathF.Min(light.Opacity, 1 - t)),
        };
}

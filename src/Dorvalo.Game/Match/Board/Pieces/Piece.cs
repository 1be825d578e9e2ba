/*
 * Shows a seat's piece and switches its looks, on nodes that PieceView.Build has made and wired.
 * Init has to come first: it stores the target, from which Seat follows and with it the pawn's
 * sprite and the seat's colours. After that ChangeRolePieceVisual and DimPieceVisual switch
 * between the lit and the waiting look, both through Dress, so that each overwrites what the other
 * set. The trail and the ring are switched apart from these two.
 */
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Match.Board.Pieces;

/// <summary>A seat's piece, with its arrow, glow, trail, ring and team badge.</summary>
public sealed class Piece : Behaviour
{
    const float TurnScale = 1.1f;
    const int TurnOrder = 5;
    const int DimOrder = 3;
    const float ArrowDimming = 1.3f;

    static readonly Color dim = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Indexed by seat: red, green, blue, orange, the order that teamColors and the pawns in
    /// PieceView also keep.
    /// </summary>
    static readonly Color[] seatColors =
    [
        new(1, 0.1843f, 0.2784f),
        new(0.1843f, 1, 0.2784f),
        new(0.1843f, 0.937f, 1),
        new(1, 0.643f, 0.384f),
    ];
    static readonly string[] teamColors = ["E70014", "4CAB00", "0C6EB5", "F86D00"];

    public required Picture spriteRenderer;

    /// <summary>The own team's, then another team's.</summary>
    public required IReadOnlyList<Sprite> teamBadgeSprites;
    public required IReadOnlyList<Sprite> roleSprites;
    public required Node particle;
    public required Picture highlightSpr;
    public required Trail trail;
    public required Picture spriteRendererArrow;
    public required Animator directionAnim;
    public required Animator arrowAnim;
    public Rules.Piece? target;
    public required Picture ringObj;
    public required Node arrowBorder;
    public Color arrowDimColor;
    public BoardManager.ArrowState arrowCurrntState = BoardManager.ArrowState.Up;
    public required Picture teamBadge;
    public required Picture circleteamBadge;
    public required Node teamBadgeContainer;

    /// <summary>-1 until the view is given its piece.</summary>
    public int Seat => target?.player.role ?? Rules.NoSeat;

    /// <summary>
    /// An index that is no seat, such as the -1 of a piece without a target, gives white instead of
    /// reaching outside the array.
    /// </summary>
    public static Color GetColor(int teamIndex) => Rules.IsSeat(teamIndex) ? seatColors[teamIndex] : Color.White;

    public static Color GetColorTeam(int teamIndex) =>
        Rules.IsSeat(teamIndex) ? ColorSetter.CodeToColor(teamColors[teamIndex]) : Color.White;

    public void Init(Rules.Piece p)
    {
        // Seat reads the target, so this must precede the lines that look up a colour or a sprite
        // by it.
        target = p;
        var color = GetColor(Seat);
        spriteRenderer.Sprite = roleSprites[Seat];
        (spriteRendererArrow.Color, ringObj.Color) = (color, color);
        arrowDimColor = color.Shaded(1 / ArrowDimming);
        // Fits the step to the board's pace: a clip of 0.3 seconds in a move of 0.15 plays at
        // speed 2.
        if (Node.FindAbove<BoardManager>() is { } board)
            directionAnim.Speed = board.moveAnimationClip.Length / board.moveAnimTime;
        // The badge is built hidden, so without a team it simply stays so.
        if (p.player.teamId == Rules.NoTeam)
            return;

        teamBadgeContainer.Active = true;
        circleteamBadge.Color = GetColorTeam(Seat);
        // With no myPlayer the comparison fails, and the badge is the other team's.
        teamBadge.Sprite = teamBadgeSprites[p.player.core.myPlayer?.teamId == p.player.teamId ? 0 : 1];
    }

    /// <summary>Lights the piece whose turn it is.</summary>
    public void ChangeRolePieceVisual()
    {
        Dress(TurnScale, TurnOrder, Color.White, arrow: GetColor(Seat), lit: true);
        highlightSpr.Color = GetColor(Seat);
    }

    /// <summary>
    /// The arrow has its own dim colour, about 0.77 of full strength, while the pawn is tinted to
    /// half.
    /// </summary>
    public void DimPieceVisual() => Dress(1, DimOrder, dim, arrowDimColor, lit: false);

    public void TrailOn(bool on) => trail.Active = on;

    public void RingOn(bool on) => (ringObj.Active, arrowBorder.Active) = (on, on);

    void Dress(float scale, int order, Color tint, Color arrow, bool lit)
    {
        (Node.Scale, Node.Order) = (new(scale), order);
        (spriteRenderer.Color, teamBadge.Color, spriteRendererArrow.Color) = (tint, tint, arrow);
        (particle.Active, highlightSpr.Active) = (lit, lit);
    }
}

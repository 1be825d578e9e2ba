/*
 * Holds a cell marker's parts and swaps its sprites by skin and seat, falling back when an index
 * has no sprite, and can fade its number before hiding the whole marker.
 */
namespace Dorvalo.Game.Match.Board.Cells;

/// <summary>A marker on a cell.</summary>
public sealed class HighlightCell : Behaviour
{
    public int cellIndex;
    public required TextWidget indexText;
    public required Picture borderHighlight;

    /// <summary>By seat.</summary>
    public required IReadOnlyList<Sprite> highlightSprites;

    /// <summary>By board skin.</summary>
    public required IReadOnlyList<Sprite> backgroundCell;
    public required Picture backImage;

    public void Init(int MapSkinIndex) =>
        backImage.Sprite = backgroundCell.ElementAtOrDefault(MapSkinIndex) ?? backgroundCell[0];

    public void SetColorHighlight(int teamIndex) =>
        borderHighlight.Sprite = highlightSprites.ElementAtOrDefault(teamIndex) ?? borderHighlight.Sprite;

    /// <summary>
    /// With 4 frames the alpha goes 0.75, 0.5, 0.25, 0. With none the loop is skipped and the
    /// marker hides at once.
    /// </summary>
    public IEnumerable<Wait> Fade(int frames)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            indexText.Color = Color.Red.WithAlpha(1 - (float)frame / frames);
            yield return Wait.EndOfFrame;
        }

        Node.Active = false;
    }
}

namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>A development aid: dresses a snake in the first of some looks.</summary>
public sealed class SnakeTest : Behaviour
{
    public required SnakeBody body;
    public required SnakeLook originalMaterial;
    public required IReadOnlyList<SnakeLook> characterSkins;

    protected override void OnStart() => body.Replacements[originalMaterial] = characterSkins[0];
}

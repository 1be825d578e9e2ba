namespace Dorvalo.Engine.Animation;

/// <summary>A figure made of parts, its children, which named skins dress. An animator moves the parts.</summary>
public sealed class Skeleton : Node
{
    /// <summary>For each skin, the sprite of every part that it changes; null leaves the part out.</summary>
    public Dictionary<string, (Picture Part, Sprite? Sprite)[]> Skins { get; } = [];

    public string? Skin { get; private set; }

    public void SetSkin(string skin)
    {
        foreach (var (part, sprite) in Skins[skin])
            part.Sprite = sprite;
        Skin = skin;
    }
}

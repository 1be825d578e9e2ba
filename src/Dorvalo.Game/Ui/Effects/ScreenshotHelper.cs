namespace Dorvalo.Game.Ui.Effects;

/// <summary>A marker with no behaviour.</summary>
public sealed class ScreenshotHelper : Behaviour;

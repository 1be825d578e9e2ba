namespace Dorvalo.Game.Menu.Effects;

/// <summary>A sound check to bind to any button.</summary>
public sealed class TestAudio : Behaviour
{
    public void test() => AudioManager.PlayEnvSFX(0);
}

namespace Dorvalo.Game.Match.Cards;

/// <summary>The voice of the turn clock, called by its animation.</summary>
public static class TimerIndicator
{
    public static void PlaySound() => AudioManager.PlayTimer();
}

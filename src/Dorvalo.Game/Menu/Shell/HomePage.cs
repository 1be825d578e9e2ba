namespace Dorvalo.Game.Menu.Shell;

/// <summary>The main panel, with a place for the way into each screen.</summary>
sealed class HomePage : Node
{
    const float SideX = 426;
    const float BarY = -838;

    public const float BarHeight = 200;

    public HomePage()
    {
        Anchor = Anchor.Fill;
        Add(new Picture(MenuScenery.Bar).Sized(Stage.Size.X, BarHeight).Dock(Anchor.Bottom));
    }

    /// <summary>The centres of the entries. Those at the sides and on the bar are medallions.</summary>
    public static class Places
    {
        public static readonly Vector2 Gems = new(-324, 855);
        public static readonly Vector2 Rating = new(-20, 855);
        public static readonly Vector2 Profile = new(330, 852);
        public static readonly Vector2 League = new(-SideX, 350);
        public static readonly Vector2 FreeGems = new(-SideX, 20);
        public static readonly Vector2 DailyReward = new(SideX, 350);
        public static readonly Vector2 Quests = new(SideX, 20);
        public static readonly Vector2 Online = new(0, -240);

        /// <summary>An orange button of 640 by 130.</summary>
        public static readonly Vector2 Friends = new(0, -424);

        /// <summary>A card of 944 by 220.</summary>
        public static readonly Vector2 Event = new(0, -630);
        public static readonly Vector2 Shop = new(390, BarY);
        public static readonly Vector2 Leaderboards = new(130, BarY);
        public static readonly Vector2 News = new(-130, BarY);
        public static readonly Vector2 Sound = new(-390, BarY);
    }

    public T Put<T>(Vector2 place, T entry)
        where T : Node => Add(entry.At(place.X, place.Y));
}

using Kestro.Configuration;

namespace Dorvalo.Game.Menu.FreeGems;

/// <summary>The game's accounts and pages outside it, from <c>assets/SocialConfig.json</c>.</summary>
public sealed class SocialConfig
{
    public string InstagramAccount = "";
    public string TwitterUserId = "";
    public string InstagramPage = "";
    public string TwitterPage = "";
    public string TelegramChannel = "";

    /// <summary>Ends the invitation that players share.</summary>
    public string ProductPage = "";

    public static SocialConfig Instance { get; } = ConfigurationAsset.Load<SocialConfig>(nameof(SocialConfig)) ?? new();
}

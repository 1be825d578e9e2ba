/*
 * Starts the game with different stored profiles and checks whether it signs up a new guest or
 * takes the player for a returning one, judging by the log and the display name.
 */
using APIConnector;
using Dorvalo.Game.Startup;

namespace Dorvalo.Game.Tests.Services.Legacy;

public class UserProfileTests
{
    /// <summary>A profile that an older client stored, with an id, marks a returning player.</summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData("""{"userId": ""}""", true, null)]
    [InlineData("""{"userId": "old-7", "guest": true, "referralCode": "abc1f"}""", false, "guest31")]
    [InlineData("""{"userId": "old-8", "username": "Ava"}""", false, "Ava")]
    [InlineData("{", true, null)]
    public void ANewGuestCountsAsSignedUpUnlessAnEarlierAccountIsStored(
        string? stored,
        bool counted,
        string? shownAs
    ) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Stored before the launch, so that startup finds it; null leaves the setting unset,
            // as on a new device.
            if (stored != null)
                Settings.SetString("APIConnector.UserProfile", stored);

            game.Launch(server.Url);
            game.RunUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
            game.Run(1);
            Assert.Equal(counted, game.Log.Contains("waiting to send singup"));
            Assert.Equal(shownAs, UserProfile.instance?.displayName);
            // Only text that cannot be parsed is logged; an empty id parses, yet counts as no
            // account.
            Assert.Equal(stored == "{", game.Log.Any(line => line.StartsWith("Could not load cached user profile")));
        });
}

/*
 * Tests the profile cache of UserDataManager, in memory and as stored in the settings. The first
 * test follows one user from placeholder to merged profile through getUserData and addUser; the
 * second stores a crowd of profiles, then calls loadAll and loadMyUser in that order. The cache is
 * static, and both tests read results back through the manager.
 */
using Dorvalo.Entity;
using Qel.BrenwickGameCenter;
using Qel.Common;

namespace Dorvalo.Online.Tests;

public class CacheTests
{
    [Fact]
    public void Each_user_has_one_object_which_later_profiles_update_in_place() =>
        Scenario.Run(game =>
        {
            Assert.Null(UserDataManager.getMyUserData());
            // Asking for an unknown id creates a placeholder with avatar 1 and an empty name, and
            // keeps it for later calls.
            var placeholder = UserDataManager.getUserData("u2");
            Assert.Same(placeholder, UserDataManager.getUserData("u2"));
            Assert.Equal((1, ""), (placeholder.avatarId, placeholder.displayName));

            var changed = 0;
            placeholder.changeHandler += (_, _) => changed++;
            var merged = UserDataManager.addUser(new UserDataEsencial { id = "u2", displayName = "Sara" }, true);
            // The new data is copied into the object already handed out, so whoever holds it sees
            // the change and its handler fires.
            Assert.Same(placeholder, merged);
            Assert.Equal(("Sara", MainApi.CurrentUtc), (merged.displayName, merged.lastUpdateFromServer));
            Assert.NotEqual(0, changed);
            Assert.Contains("Sara", Settings.GetString("QEL.users"));

            // Nobody asked for u3 before, so the object is returned as it is, with no update time,
            // and is not saved.
            var stranger = new UserDataEsencial { id = "u3", displayName = "Nima" };
            Assert.Same(stranger, UserDataManager.addUser(stranger, true));
            Assert.Equal(default, stranger.lastUpdateFromServer);
            Assert.DoesNotContain("Nima", Settings.GetString("QEL.users"));
        });

    [Fact]
    public void At_start_up_only_the_profiles_seen_lately_are_loaded_and_the_own_one_wins() =>
        Scenario.Run(game =>
        {
            var now = MainApi.CurrentUtc;
            var stored = Enumerable
                .Range(0, 250)
                .Select(i => new UserDataEsencial
                {
                    id = $"u{i}",
                    avatarId = 7,
                    lastSeenFromCatch = now.AddDays(-1),
                })
                .Prepend(new UserDataEsencial { id = "old", lastSeenFromCatch = now.AddDays(-11) })
                .Append(
                    new UserDataEsencial
                    {
                        id = "me",
                        displayName = "plain",
                        lastSeenFromCatch = now,
                    }
                )
                .ToDictionary(profile => profile.id!);
            Config.SetPref("users", stored);
            Config.SetPref(UserDataManager.MyUserKey, new MyClientUserData { id = "u5", displayName = "own" });
            WoxAuthentication.cachedUserId = "u5";

            UserDataManager.loadAll();
            // The stored profiles include u5, but loadAll does not make it the own user; only
            // loadMyUser does.
            Assert.Null(UserDataManager.getMyUserData());
            UserDataManager.loadMyUser();

            Assert.Equal("own", UserDataManager.getMyUserData()!.displayName);
            Assert.Equal("", UserDataManager.getUserData("old").displayName);
            // The limit is 200 profiles in stored order. "old", at eleven days, comes first but
            // uses up no place, so u0 to u199 are loaded, while u200 is a fresh placeholder with
            // avatar 1.
            Assert.Equal(
                (7, 1),
                (UserDataManager.getUserData("u199").avatarId, UserDataManager.getUserData("u200").avatarId)
            );
        });
}

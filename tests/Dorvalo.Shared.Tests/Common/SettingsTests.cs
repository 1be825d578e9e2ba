/*
 * Checks where Config and LocalCache put values and when they give them up. Config writes ordinary
 * preferences as JSON into Settings under a "QEL." prefix, but keeps login credentials out of it.
 * Both tests run in Sandbox.Run, since they change static state.
 */
using Microsoft.Extensions.Time.Testing;
using Qel.Common;

namespace Dorvalo.Shared.Tests.Common;

public class SettingsTests
{
    [Fact]
    public void Settings_are_kept_as_json_and_credentials_only_in_protected_storage() =>
        Sandbox.Run(() =>
        {
            Config.SetPref("name", "Dorvalo");
            Assert.Equal("\"Dorvalo\"", Settings.GetString("QEL.name"));
            Assert.Equal("Dorvalo", Config.GetPref<string>("name"));

            Settings.SetString("QEL.count", "{not json");
            // Text that is not JSON gives the caller's default, while a stored null counts as a
            // value and wins over the fallback below.
            Assert.Equal(7, Config.GetPref("count", 7));
            Settings.SetString("QEL.none", "null");
            Assert.Null(Config.GetPref("none", "fallback"));

            Config.SetPref("WOX.Auth.loginToken", "secret-1");
            Assert.False(Settings.Has("QEL.WOX.Auth.loginToken"));
            Assert.Equal("secret-1", Config.GetPref<string>("WOX.Auth.loginToken"));

            // One stored before the protected store existed is still found.
            Config.RemovePref("WOX.Auth.loginToken");
            Settings.SetString("QEL.WOX.Auth.jwt", "\"old\"");
            Assert.Equal("old", Config.GetPref<string>("WOX.Auth.jwt"));
            Assert.False(Config.HasPref("WOX.Auth.loginToken"));
        });

    [Fact]
    public void A_cached_value_outlives_its_time_until_the_next_sweep_a_minute_on() =>
        Sandbox.Run(() =>
        {
            var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
            Machine.Current = new() { Time = clock };
            // This call comes before the Put so that the minute between sweeps counts from
            // 9:00:00. The value, due after one second, is still there at 30 seconds and gone at
            // 61.
            Assert.False(LocalCache.Has("sweeps now"));

            LocalCache.Put("profile", new[] { 1, 2 }, TimeSpan.FromSeconds(1));
            clock.Advance(TimeSpan.FromSeconds(30));
            var first = LocalCache.Get<int[]>("profile");
            Assert.Equal([1, 2], first!);
            // Two reads must give two separate arrays, not one shared object.
            Assert.NotSame(first, LocalCache.Get<int[]>("profile"));

            clock.Advance(TimeSpan.FromSeconds(31));
            Assert.Null(LocalCache.Get<int[]>("profile"));
        });
}

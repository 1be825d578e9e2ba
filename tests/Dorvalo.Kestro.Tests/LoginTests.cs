using Dorvalo.Kestro.Tests.Support;
using Kestro.Auth;
using Kestro.Network;
using Newtonsoft.Json;

namespace Dorvalo.Kestro.Tests;

public sealed class LoginTests : IDisposable
{
    const string AsGuest = "POST /center/v2/auth/login, POST /game/auth/login";
    const string Renewed = "POST /game/auth/login";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(4, null, false, "")]
    [InlineData(2, null, false, Renewed)]
    [InlineData(4, "0.9", false, Renewed)]
    [InlineData(4, "beta", false, Renewed)]
    [InlineData(4, null, true, AsGuest)]
    public void ALoginSurvivesARestart(int validHours, string? storedVersion, bool force, string requests)
    {
        Launch(folder.FullPath, AsGuest, validHours, storedVersion);
        var first = File.ReadAllBytes(folder["Phone"]);

        Launch(folder.FullPath, requests, force: force);

        Assert.NotEqual(first[4..36], File.ReadAllBytes(folder["Phone"])[4..36]);
        Assert.False(first.AsSpan().IndexOf("secret"u8) >= 0);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["Phone"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("FFFFFF7F00")]
    [InlineData("FFFFFFFF00")]
    [InlineData("0400000001020304FFFFFF7F00")]
    [InlineData("040000000102030409000000010203040506070800")]
    [InlineData("04000000010203040100000005")]
    public void ADamagedFileStartsAGuest(string hex)
    {
        File.WriteAllBytes(folder["Phone"], Convert.FromHexString(hex));

        Launch(folder.FullPath, AsGuest);
        Launch(folder.FullPath, "");
    }

    [Fact]
    public void AFailedSaveForgetsTheSessionAndTheNextStartSetsUpAnother()
    {
        Launch(folder.FullPath, AsGuest);
        Directory.CreateDirectory(folder["Phone.new"]);

        Launch(folder.FullPath, "");
        Assert.False(File.Exists(folder["Phone"]));

        Directory.Delete(folder["Phone.new"]);
        Launch(folder.FullPath, AsGuest);
        Launch(folder.FullPath, "");
    }

    [Fact]
    public void ARefusedLoginSavesNothing() =>
        Scenario.Run(game =>
        {
            using var rig = new Rig(game);
            rig.Peer.Answer = request =>
                request.Line == Renewed ? (500, "") : (200, """{"userId":"u","loginToken":"t"}""");
            var login = NewLogin(game);

            Assert.False(game.Await(login.Login(forceLogin: false)));

            Assert.StartsWith("ApiException => Log in Failed : ", Assert.Single(game.TakeErrors()));
            Assert.False(File.Exists(login.UserInfoHandler.GetPath()));
        });

    // Blowfish's published vector for this key, 0123456789ABCDEF to 0ACEAB0FC6A0A28D, with the halves swapped.
    [Fact]
    public void TheCipherSwapsHalvesAndCountsItsPadding()
    {
        var cipher = new BlowFish(Convert.FromHexString("FEDCBA9876543210"));
        Assert.Equal(
            "C6A0A28D0ACEAB0F00",
            Convert.ToHexString(cipher.Crypt_ECB(Convert.FromHexString("89ABCDEF01234567"), false))
        );

        foreach (var (length, stored) in new[] { (0, 1), (16, 17), (17, 25) })
        {
            var text = new byte[length];
            var enciphered = cipher.Crypt_ECB(text, decrypt: false);
            Assert.Equal(stored, enciphered.Length);
            Assert.Equal(text, cipher.Crypt_ECB(enciphered, decrypt: true));
        }
    }

    /// <summary>One run of the program, which logs in with just these requests.</summary>
    static void Launch(
        string folder,
        string requests,
        int validHours = 4,
        string? clientVersion = null,
        bool force = false
    ) =>
        Scenario.Run(
            new() { DataFolder = folder },
            game =>
            {
                using var rig = new Rig(game);
                var session = new
                {
                    userId = "u7",
                    token = "secret-session",
                    clientVersion,
                    validUntil = Clock.UtcNow.AddHours(validHours),
                };
                rig.Peer.Answer = request =>
                    request.Line != Renewed ? (200, """{"userId":"u7","loginToken":"secret-guest"}""")
                    : request.Text == """{"userId":"u7","loginToken":"secret-guest"}"""
                        ? (200, JsonConvert.SerializeObject(session))
                    : (401, "");
                var login = NewLogin(game);

                Assert.True(game.Await(login.Login(force)));

                Assert.Equal(requests, string.Join(", ", rig.Peer.Requests.Select(request => request.Line)));
                Assert.Equal("secret-session", login.ClientApiService.Broker.userInfo!.token);
                Assert.DoesNotContain(game.Log, line => line.Contains("secret") || line.Contains(Device.Id));
            }
        );

    static LoginHandler NewLogin(TestHost game)
    {
        var installer = game.Attach(new NetworkInstaller());
        installer.InitNetwork(null);
        var login = new LoginHandler();
        login.Init(installer);
        return login;
    }
}

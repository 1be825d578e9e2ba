using Dorvalo.LocalServer;
using Dorvalo.Platform.Storage;
using Kestro.Network;
using Qel.Common;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests.Support;

/// <summary>What a test does as the game's start-up would: discovery, sign-in and requests through <see cref="MainApi"/>.</summary>
static class Player
{
    extension(TestHost game)
    {
        /// <summary>A stand-in server on the game's clock, keeping its state in the folder.</summary>
        public Stand StartServer(string folder) =>
            new(
                game.Await(
                    StandInServer.StartAsync(
                        new(folder)
                        {
                            Port = 0,
                            Time = game.Clock,
                            Seed = 1,
                        }
                    )
                )
            );

        /// <summary>Keeps the player's settings, secrets and log in that folder from now on, as the program does.</summary>
        public DataFolder UseDataFolder(string path)
        {
            var folder = new DataFolder(path);
            Machine.Current = new Machine
            {
                Time = game.Clock,
                Settings = folder.Settings,
                Secrets = folder.Secrets,
                Device = game.Device,
            };
            return folder;
        }

        public MainApi.InitializeData Discover(string baseUrl)
        {
            ServerConfig.Required.ReplaceSetting(baseUrl, baseUrl);
            MainApi.InitializeData? found = null;
            MainApi.Initialize(baseUrl, (_, data) => found = data);
            game.WaitFor(() => found != null, "discovery");
            return found!;
        }

        public void WaitForSession() =>
            game.WaitFor(
                () => MainApi.Instance.client?.SessionState == ClientEventType.SessionStarted,
                "a started session"
            );

        public T Ask<T>(RPCMsg request)
            where T : RPCMsg
        {
            (RPCError? Error, T? Reply)? outcome = null;
            MainApi.Instance.SendRPC<T>(request, (error, reply) => outcome = (error, reply));
            game.WaitFor(() => outcome != null, typeof(T).Name);
            Assert.Null(outcome!.Value.Error);
            return outcome.Value.Reply!;
        }

        public (Error? Error, string? Password) SignUpGuest()
        {
            (Error?, string?)? outcome = null;
            Qel.BrenwickGameCenter.WoxAuthentication.SignUp((error, password) => outcome = (error, password));
            game.WaitFor(() => outcome != null, "sign-up");
            return outcome!.Value;
        }
    }
}

/// <summary>A stand-in server that stops with the test's scope.</summary>
sealed class Stand(StandInServer server) : IDisposable
{
    public string Url => server.Url;

    public void Dispose() => Task.Run(() => server.DisposeAsync().AsTask()).Wait();
}

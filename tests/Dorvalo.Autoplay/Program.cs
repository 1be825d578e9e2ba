using Dorvalo.Autoplay;
using Dorvalo.Desktop;

// Plays the game in its real window as a player would, for as long as the process lives: the start, the tutorial,
// the menu, a purchase, a friend request and online matches, one after another. It is made to be killed at any moment
// by a test, which follows it by the lines that begin with '@' and lets it leave the menu with a line "go" on its
// input. Whatever stops it is told on its error output, and ends it with code 3.

if (args is not ["--server", var server, "--data-dir", var dataDir, "--friend", var friend])
{
    Console.Error.WriteLine("Usage: Dorvalo.Autoplay --server URL --data-dir DIR --friend NAME");
    return 2;
}

try
{
    using var app = new App(new Options { Server = new Uri(server), DataDir = dataDir }, (540, 960));
    var life = new Life(new Hand(app), friend);
    life.Live();
    return 0;
}
catch (StuckException e)
{
    Console.Error.WriteLine($"Stuck: {e.Message}");
    return 3;
}
catch (LaunchException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

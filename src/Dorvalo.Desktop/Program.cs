/*
 * Parses the options and plays the game; the exit code is 0, 1 when it cannot launch, or 2 for bad
 * usage.
 */
using Dorvalo.Desktop;

ParentConsole.Attach();
try
{
    var options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }

    using var app = new App(options);
    app.Run();
    return 0;
}
catch (UsageException e)
{
    ParentConsole.Tell($"{e.Message}\n\n{Options.Usage}");
    return 2;
}
catch (LaunchException e)
{
    ParentConsole.Tell(e.Message);
    return 1;
}

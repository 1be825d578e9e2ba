using Dorvalo.Desktop;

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
    Console.Error.WriteLine($"{e.Message}\n\n{Options.Usage}");
    return 2;
}
catch (LaunchException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

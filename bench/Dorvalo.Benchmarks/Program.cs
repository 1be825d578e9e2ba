/*
 * Runs the named figures, or all of them, prints one table and exits with 0 within limits, 1 over
 * a limit, 2 for an unknown name or a failed measurement.
 */
using Dorvalo.Benchmarks;
using Dorvalo.Benchmarks.Frames;
using Dorvalo.Benchmarks.Wire;

// Must precede the name check, which would reject a child process's arguments.
if (args is [OwnProcess.Option, var type, var method])
    return OwnProcess.Serve(type, method);

Dictionary<string, Func<IEnumerable<Row>>> figures = new()
{
    ["floor"] = Floor.Rows,
    ["avatars"] = AvatarScroll.Rows,
    ["wire"] = MoveCodec.Rows,
    ["journey"] = Journey.Rows,
    ["waiting"] = FourSeats.Rows,
    ["matches"] = ManyMatches.Rows,
};

if (args.Except(figures.Keys).Any())
{
    Console.Error.WriteLine($"Name the figures to measure, or none for all: {string.Join(' ', figures.Keys)}");
    return 2;
}

try
{
    List<Row> rows = [.. (args is [] ? [.. figures.Keys] : args).SelectMany(name => figures[name]())];
    Table.Print(rows);
    return rows.Any(row => row.IsOverLimit) ? 1 : 0;
}
catch (MeasurementException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

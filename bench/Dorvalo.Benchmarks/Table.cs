/*
 * Lays the rows out as an aligned Markdown table on the console: each row becomes five strings,
 * and the widest cell of a column sets that column's width.
 */
namespace Dorvalo.Benchmarks;

static class Table
{
    /// <summary>Prints in Markdown.</summary>
    public static void Print(IEnumerable<Row> rows)
    {
        List<string[]> lines =
        [
            ["figure", "measured", "against", "ratio", "limit"],
            .. rows.Select(Cells),
        ];
        // Measured before the rule goes in, since its dashes are cut to these widths. The heading
        // is measured too, so an empty sequence still prints a heading and a rule.
        int[] widths = [.. lines[0].Select((_, column) => lines.Max(line => line[column].Length))];
        lines.Insert(1, [.. widths.Select(width => new string('-', width))]);

        foreach (var line in lines)
        {
            var padded = line.Select(
                (cell, column) => column == 0 ? cell.PadRight(widths[0]) : cell.PadLeft(widths[column])
            );
            Console.WriteLine($"| {string.Join(" | ", padded)} |");
        }
    }

    static string[] Cells(Row row) =>
        [
            row.Figure,
            $"{row.Measured:0.##} {row.Unit}",
            row.Against is { } against ? $"{against:0.##} {row.Unit}" : "",
            $"{row.Ratio:0.00}",
            row.IsOverLimit ? $"OVER {row.Limit}" : $"{row.Limit}",
        ];
}

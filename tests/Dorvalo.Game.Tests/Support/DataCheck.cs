using System.Text.Json;
using System.Text.RegularExpressions;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// Reads what the game's code and data name (phrase keys, sprites, numbered sounds and board maps) and tells which of
/// them the package lacks. A name made at run time is checked as far as its fixed part goes.
/// </summary>
public sealed partial class DataCheck(string assets)
{
    public int WinStars { get; init; } = int.MaxValue;

    public int GemCollects { get; init; } = int.MaxValue;

    /// <summary>The folder with the solution file, above the tests' output.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Dorvalo.slnx")))
                    return folder.FullName;
            throw new DirectoryNotFoundException("The tests run outside the repository.");
        }
    }

    /// <summary>The game's own code and the data files that travel with it.</summary>
    public static IEnumerable<(string File, string Text)> Sources(string root) =>
        from top in (string[])["src", "assets"]
        from file in Directory.EnumerateFiles(Path.Combine(root, top), "*.*", SearchOption.AllDirectories)
        where file.EndsWith(".cs") || file.EndsWith(".json")
        where !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
        select (Path.GetRelativePath(root, file), File.ReadAllText(file));

    /// <summary>One line for each name that has nothing behind it, with the file that names it.</summary>
    public List<string> Missing(IEnumerable<(string File, string Text)> sources)
    {
        var packs = Directory
            .EnumerateFiles(Path.Combine(assets, "Localization", "Packs"), "*.json")
            .Order()
            .ToDictionary(
                file => Path.GetFileNameWithoutExtension(file),
                file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!
            );
        var sprites = Directory
            .EnumerateFiles(Path.Combine(assets, "Art"), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(assets, file), null).Replace('\\', '/'))
            .ToHashSet();
        List<string> missing = [];

        foreach (var (file, text) in sources)
        {
            // A text in Persian is shown as it stands; only English keys are looked up.
            foreach (var key in Matches(PhraseKey, text).Where(key => key.All(char.IsAscii)))
                missing.AddRange(
                    packs
                        .Where(pack => !pack.Value.ContainsKey(key))
                        .Select(pack => $"{file}: phrase '{key}' in {pack.Key}")
                );

            // A folder is named too, to be read whole.
            foreach (var path in Matches(SpritePath, text))
                if (!sprites.Contains(path) && !Directory.Exists(Path.Combine(assets, path)))
                    missing.Add($"{file}: sprite '{path}'");

            foreach (
                var prefix in Matches(MadeSpritePath, text).Where(prefix => !sprites.Any(s => s.StartsWith(prefix)))
            )
                missing.Add($"{file}: sprite '{prefix}…'");

            foreach (var path in Matches(ChatPackPath, text))
                if (!File.Exists(Path.Combine(assets, path + ".txt")))
                    missing.Add($"{file}: chat pack '{path}'");

            foreach (System.Text.RegularExpressions.Match call in NumberedSound.Matches(text))
                if (int.Parse(call.Groups[2].Value) >= (call.Groups[1].Value == "WinStar" ? WinStars : GemCollects))
                    missing.Add($"{file}: sound {call.Groups[1].Value} {call.Groups[2].Value}");

            foreach (var id in Matches(MapId, text).Select(int.Parse).Distinct())
                if (!File.Exists(Path.Combine(assets, "MapData", (id == -2 ? "tutorial" : $"map{id}") + ".json")))
                    missing.Add($"{file}: board map {id}");
        }

        return missing;
    }

    static IEnumerable<string> Matches(Regex pattern, string text) =>
        pattern.Matches(text).Select(match => Regex.Unescape(match.Groups[1].Value));

    [GeneratedRegex(@"(?:Localize\.Get|Toast(?:Little)?Msg)\(\s*""((?:[^""\\]|\\.)*)""")]
    private static partial Regex PhraseKey { get; }

    // Not after a '$', since such a path has holes.
    [GeneratedRegex(@"(?<!\$)""(Art/[\w\-/]+)""")]
    private static partial Regex SpritePath { get; }

    [GeneratedRegex(@"\$""(Art/[\w\-/]*)\{")]
    private static partial Regex MadeSpritePath { get; }

    [GeneratedRegex(@"""(ChatPacks/[\w\-/]+)""")]
    private static partial Regex ChatPackPath { get; }

    [GeneratedRegex(@"Play(WinStar|GemCollect)\((\d+)\)")]
    private static partial Regex NumberedSound { get; }

    [GeneratedRegex(@"(?i)""?mapId""?\s*[:=]\s*(-?\d+)")]
    private static partial Regex MapId { get; }
}

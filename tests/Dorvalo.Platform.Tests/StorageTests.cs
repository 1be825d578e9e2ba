/*
 * Exercises DataFolder, FileStore and LogFile on real files inside a TempFolder. xUnit builds a
 * new instance for every test case, so each case starts with its own folder and disposes it at the
 * end. Tests reach files by name through the folder's indexer, damage or inspect them directly,
 * and then open a new store or DataFolder to see what a next start would find. A DataFolder must
 * be disposed before the same path is opened again, because it holds the folder for itself.
 */
using System.Text;
using Dorvalo.Platform.Storage;

namespace Dorvalo.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APlayerIsTheSameAtTheNextStart()
    {
        string id;
        using (var first = new DataFolder(folder.FullPath))
        {
            id = first.DeviceId;
            // Right-to-left letters, quotes, a line break and an emoji test escaping and encoding
            // together.
            first.Settings.Set("name", "مار و \"پله\"\n🎲");
            first.Settings.Set("gone", "1");
            first.Settings.Save();
            // "gone" is already on disk here, and no Save call follows, so the removal and the
            // secret below must reach the disk by themselves or when the folder is disposed.
            first.Settings.Remove("gone");
            first.Secrets.Set("token", "open-sesame");
        }

        using var second = new DataFolder(folder.FullPath);
        Assert.Equal(id, second.DeviceId);
        Assert.Equal("مار و \"پله\"\n🎲", second.Settings.Get("name"));
        Assert.Null(second.Settings.Get("gone"));
        Assert.Equal("open-sesame", second.Secrets.Get("token"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"a": "1", "b": "2""")]
    [InlineData("""["a"]""")]
    [InlineData("""{"a": "1", "b": null}""")]
    [InlineData("""{"a": "1", "b": {}}""")]
    [InlineData("{\"a\": \"\u00ff\"}")]
    public void ADamagedFileIsSetAside(string content)
    {
        // Latin-1 turns each character into one byte, so the last case holds a lone FF byte, which
        // is not valid UTF-8.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(folder["settings.json"], bytes);

        // Several cases contain a readable "a", yet the answer is null: one bad part rejects the
        // whole file, whose bytes are kept unchanged under the new name.
        Assert.Null(new FileStore(folder["settings.json"]).Get("a"));
        Assert.Equal(bytes, File.ReadAllBytes(folder["settings.json.damaged"]));
    }

    [Fact]
    public void ASaveNeverWritesIntoTheFileThatItReplaces()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows does not replace a file that is open.");
        var store = Saved("old");
        // The open reader stays on the file it opened and reads nothing until after the save, so
        // it would show "new" if the save wrote into that same file.
        using var before = new StreamReader(folder["settings.json"]);

        store.Set("a", "new");
        store.Save();

        Assert.Contains("old", before.ReadToEnd());
        Assert.Equal("new", Stored());
    }

    [Fact]
    public void WhatAKilledSaveLeftBehindDoesNoHarm()
    {
        Saved("old");
        File.WriteAllText(folder["settings.json.new"], """{"a": "hal""");
        Assert.Equal("old", Stored());

        Saved("new");
        Assert.Equal("new", Stored());
    }

    [Fact]
    public void ARefusedSaveIsMadeGoodByTheNext()
    {
        var store = Saved("old");
        // A directory under the temporary name makes the write fail. Save must not throw, and it
        // must keep the change pending, since the second Save comes without another Set.
        var obstacle = Directory.CreateDirectory(folder["settings.json.new"]);
        store.Set("a", "new");
        store.Save();
        Assert.Equal("old", Stored());

        obstacle.Delete();
        store.Save();
        Assert.Equal("new", Stored());
    }

    [Fact]
    public void SecretsAreHiddenFromOthers()
    {
        SaveSecret();

        Assert.DoesNotContain("open-sesame", File.ReadAllText(folder["secrets.bin"], Encoding.Latin1));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["secrets.key"]));
    }

    [Theory]
    [InlineData("secrets.bin", 5)]
    [InlineData("secrets.bin", 60)]
    [InlineData("secrets.key", 5)]
    [InlineData("secrets.key", 32)]
    public void SecretsThatCannotBeReadAreSetAside(string file, int zeros)
    {
        SaveSecret();
        File.WriteAllBytes(folder[file], new byte[zeros]);

        using var data = new DataFolder(folder.FullPath);
        Assert.Null(data.Secrets.Get("token"));
        // secrets.bin cannot be read without its key, so damage to either file sets secrets.bin
        // aside.
        Assert.True(File.Exists(folder["secrets.bin.damaged"]));
    }

    [Fact]
    public void AFolderHasOneHolderAtATime()
    {
        using (new DataFolder(folder.FullPath))
            Assert.Throws<DataFolderInUseException>(() => new DataFolder(folder.FullPath));

        // Opening works again only if Dispose let go of the folder and the refused attempt kept no
        // hold of its own.
        new DataFolder(folder.FullPath).Dispose();
    }

    [Fact]
    public void EachServerHasAFolderOfItsOwn()
    {
        string[] servers = ["http://local", "http://a.test", "http://a.test:81", "http://a.test/b/c", "http://[::1]"];

        string[] paths = [DataFolder.DefaultPath(null), .. servers.Select(url => DataFolder.DefaultPath(new(url)))];

        Assert.Distinct(paths);
        Assert.Single(paths.Select(Path.GetDirectoryName).Distinct());
        Assert.Equal(paths[2], DataFolder.DefaultPath(new("http://A.test:80/")));
    }

    [Fact]
    public void TheLogKeepsItsLatestLinesWithinBounds()
    {
        for (var run = 0; run < 3; run++)
        {
            using var log = new LogFile(folder["log"], maxBytes: 1000);
            log.Write(new(LogSeverity.Info, new string('م', 5000)));
            for (var line = 0; line < 50; line++)
                log.Write(new(LogSeverity.Info, $"line {run}.{line}"));
        }

        // Every run reopens the same path and writes one message far above the limit. Two files of
        // at most 1000 bytes must be there, with the newest line last in the current one.
        Assert.Equal(2, Directory.GetFiles(folder.FullPath).Count(file => new FileInfo(file).Length <= 1000));
        Assert.EndsWith("line 2.49\n", File.ReadAllText(folder["log"]));
    }

    FileStore Saved(string value)
    {
        var store = new FileStore(folder["settings.json"]);
        store.Set("a", value);
        store.Save();
        return store;
    }

    /// <summary>
    /// A new store is opened for every call, so the value comes from the disk and not from the
    /// memory of the store that saved it.
    /// </summary>
    string? Stored() => new FileStore(folder["settings.json"]).Get("a");

    void SaveSecret()
    {
        using var data = new DataFolder(folder.FullPath);
        data.Secrets.Set("token", "open-sesame");
    }
}

/*
 * Checks how preferences are saved, recovered and rewritten, and how the data folder is claimed
 * and kept private. The tests work on real files in a temporary folder; xUnit makes a new instance
 * of the class for each test case, so no case sees another's files, and Dispose removes them. A
 * second Preferences object on the same path plays the part of a restarted game, because it has to
 * read what the first one wrote.
 */
using System.Runtime.Versioning;

namespace Tavren.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavren");

    private string PreferencesPath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void PreferencesSurviveARestartInFilesThatOnlyTheirOwnerReads()
    {
        SaveSample();
        var preferences = new Preferences(PreferencesPath);

        Assert.Equal((7, 0.5f, "勇者"), (preferences.GetInt("volume"), preferences.GetFloat("speed"), preferences.GetString("name")));
        // A value stored as text and an absent key both give the caller's default.
        Assert.Equal((-1, "none"), (preferences.GetInt("name", -1), preferences.GetString("absent", "none")));
        if (!OperatingSystem.IsWindows())
        {
            // The check covers whatever files the save left in the folder, not just
            // preferences.json.
            Assert.All(folder.GetFiles(), file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));
        }
    }

    /// <summary>
    /// The three kinds of damage are an empty file, JSON cut off midway, and valid JSON whose root
    /// is a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"volume\":")]
    [InlineData("[]")]
    public void DamagedPreferencesAreSetAsideAndTheLastGoodCopyIsUsed(string damage)
    {
        SaveSample();
        // The second round shows that the good copy outlives a recovery and a save, and that the
        // next damaged file gets its own number instead of replacing the first.
        foreach (var time in new[] { 1, 2 })
        {
            File.WriteAllText(PreferencesPath, damage);
            var preferences = new Preferences(PreferencesPath);
            preferences.Save();

            Assert.Equal(7, preferences.GetInt("volume"));
            Assert.Equal(damage, File.ReadAllText($"{PreferencesPath}.damaged-{time}"));
        }
    }

    [Fact]
    public void ANumberChangedEveryFrameIsSavedWithoutAllocatingAndKeepsWhatTheGameDoesNotSet()
    {
        File.WriteAllText(PreferencesPath, """{"flag":true,"list":[1,2],"time":3}""");
        var preferences = new Preferences(PreferencesPath);

        // A fraction, so that the process's first fractional number is written before counting: that first one, in any writer,
        // sets up what the runtime keeps for all later ones.
        preferences.Set("time", 4.5f);
        preferences.Save();

        // This counter covers the calling thread alone, so it measures Set and SaveInBackground
        // and not work done on another thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            preferences.Set("time", 5f + frame / 8f);
            preferences.SaveInBackground();
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Flush has to come before the file is read, since the loop asked only for background
        // saves.
        preferences.Flush();

        Assert.Equal(0, bytes);
        var stored = new Preferences(PreferencesPath);
        // The last frame is 99, which gives 5 + 12.375 = 17.375; eighths are exact in binary, so
        // the values can be compared for equality. The flag holds true, not a number, so GetInt
        // falls back to 0.
        Assert.Equal((5 + 99 / 8f, 0), (stored.GetFloat("time"), stored.GetInt("flag")));
        Assert.Equal("""{"flag":true,"list":[1,2],"time":17.375}""", File.ReadAllText(PreferencesPath));
        Assert.Equal(File.ReadAllText(PreferencesPath), File.ReadAllText($"{PreferencesPath}.spare"));
    }

    [Fact]
    public void AByteOrderMarkIsReadAndNumbersTheGameWouldNotWriteAlikeAreKeptAsTheyStand()
    {
        var withMark = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true);
        // The first number is 2 to the power 32, too large for an int, and pi has more digits than
        // a float holds. Reading pi gives the rounded float, yet saving a change to speed leaves
        // both texts as they were.
        File.WriteAllText(PreferencesPath, """{"big":4294967296,"pi":3.14159265358979,"speed":0.5}""", withMark);
        var preferences = new Preferences(PreferencesPath);
        preferences.Set("speed", 0.25f);
        preferences.Save();

        Assert.Equal((3.1415927f, 0.25f), (preferences.GetFloat("pi"), preferences.GetFloat("speed")));
        Assert.Equal("""{"big":4294967296,"pi":3.14159265358979,"speed":0.25}""", File.ReadAllText(PreferencesPath));
        Assert.False(File.Exists($"{PreferencesPath}.damaged-1"));
    }

    [Fact]
    public void ASecondCopyOfTheGameCannotClaimTheDataFolder()
    {
        using (new DataFolder(folder.FullName))
        {
            Assert.Contains("another copy", Assert.Throws<StartupException>(() => new DataFolder(folder.FullName)).Message);
        }

        // Disposing gives up the claim, so the same folder can be claimed again.
        new DataFolder(folder.FullName).Dispose();
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheDataFolderIsMadeOrChangedToBeItsOwnersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("Windows keeps a user's data folder to that user by itself.");
        }

        var made = Path.Combine(folder.FullName, "made");
        var older = Directory.CreateDirectory(Path.Combine(folder.FullName, "older"));
        // Opens the folder to group and others first, so that the test starts from a wider mode
        // whatever the process's defaults are.
        older.UnixFileMode |= UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

        new DataFolder(made).Dispose();
        new DataFolder(older.FullName).Dispose();

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.Equal([ownerOnly, ownerOnly], new[] { made, older.FullName }.Select(path => new DirectoryInfo(path).UnixFileMode));
    }

    private void SaveSample()
    {
        var preferences = new Preferences(PreferencesPath);
        preferences.Set("volume", 7);
        preferences.Set("speed", 0.5f);
        preferences.Set("name", "勇者");
        preferences.Save();
    }
}

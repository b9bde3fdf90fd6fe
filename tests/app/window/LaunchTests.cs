/*
 * Checks that the game exits with code 1 and a single line of explanation when it has no display
 * or cannot write its data.
 */
using Tavren.Playtesting;

namespace Tavren.App.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("tavren");

    public LaunchTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "These tests drive an X server.");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndFails() => AssertRefusesToStart(dataHome.FullName, "There is no display");

    [Fact]
    public void WithAnUnwritableDataFolderTheGameSaysSoAndFails()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it.
        // The display is missing here too, so the data folder has to be reported first.
        var file = Path.Combine(dataHome.FullName, "file");
        File.WriteAllText(file, "");
        AssertRefusesToStart(file, "cannot be written");
    }

    private static void AssertRefusesToStart(string dataHome, string reason)
    {
        using var game = new GameProcess(dataHome, display: null);
        var (code, errors) = game.AwaitExit();

        Assert.Equal(1, code);
        // Single fails on a second line, such as a stack trace.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}

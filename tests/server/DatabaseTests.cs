/*
 * Checks how the server treats its save on disk. A file that it cannot use must stay byte for byte
 * as it is while the player gets one message naming it, and on Unix the save and its side files
 * must be readable by their owner alone.
 */
using System.Runtime.Versioning;

namespace Tavren.Server.Tests;

public sealed class DatabaseTests : ServerTest
{
    private const int PageSize = 4096;
    /// <summary>
    /// The SQLite header keeps a four-byte big-endian user version at offset 60, so this is its
    /// lowest byte.
    /// </summary>
    private const int SchemaVersionByte = 63;

    [Theory]
    [InlineData("text", "破損")]
    [InlineData("one byte", "破損")]
    [InlineData("cut short", "破損")]
    [InlineData("bad page", "破損")]
    [InlineData("newer", "新しいバージョン")]
    public async Task AFileThatCannotBeUsedStaysAsItIsAndThePlayerIsTold(string harm, string told)
    {
        await NewPlayer();
        Restart();
        var sound = File.ReadAllBytes(Options.DatabasePath);
        // The cut keeps the first 12288 bytes, and the bad page zeroes bytes 4096 to 8191 but
        // leaves the length alone. Both need a save of more than three pages.
        byte[] harmed = harm switch
        {
            "text" => [.. "These are somebody's notes."u8],
            "one byte" => [1],
            "cut short" => sound[..(3 * PageSize)],
            "bad page" => [.. sound[..PageSize], .. new byte[PageSize], .. sound[(2 * PageSize)..]],
            _ => [.. sound[..SchemaVersionByte], 99, .. sound[(SchemaVersionByte + 1)..]],
        };
        File.WriteAllBytes(Options.DatabasePath, harmed);
        var device = new Device(Handler);

        await Assert.ThrowsAnyAsync<ApiException>(device.Authenticate);

        var message = Assert.Single(device.Platform.Dialogs).Message;
        Assert.Contains(told, message);
        Assert.Contains(Options.DatabasePath, message);
        Assert.Equal(harmed, File.ReadAllBytes(Options.DatabasePath));

        // With the bad file gone the same device gets in without a server restart, so the failure
        // must not be remembered.
        File.Delete(Options.DatabasePath);
        await device.Authenticate();
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task TheSaveAndTheFilesBesideItAreTheOwnersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("Windows keeps a user's data folder to that user by itself.");
        }

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // SQLite's write-ahead log and shared-memory file hold or describe saved data too, so they
        // need the same protection.
        string[] files = [Options.DatabasePath, $"{Options.DatabasePath}-wal", $"{Options.DatabasePath}-shm"];
        await NewPlayer();
        Assert.All(files, file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));

        // As an earlier version left them.
        Restart(() => Array.ForEach(
            Array.FindAll(files, File.Exists), file => File.SetUnixFileMode(file, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead)));
        // Opening the save again must take back the read rights just given to group and others.
        await NewPlayer();
        Assert.All(files, file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));
    }
}

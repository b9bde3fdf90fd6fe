namespace Tavren.Engine;

/// <summary>The folder that holds a game's files, claimed so that a second copy of the game cannot write to it at the same time.</summary>
public sealed class DataFolder : IDisposable
{
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream claim;

    public DataFolder(string path)
    {
        Path = path;
        var claimPath = System.IO.Path.Combine(path, "running");
        try
        {
            MakePrivate(OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OWNER_ONLY));
            claim = new FileStream(claimPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (File.Exists(claimPath))
        {
            throw new StartupException($"The data folder {path} is in use by another copy of the game, or cannot be written.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {path} cannot be written: {error.Message}", error);
        }
    }

    public string Path { get; }

    /// <summary>A folder of that name in the user's data directory, which on Linux follows <c>XDG_DATA_HOME</c>.</summary>
    public static DataFolder OfUser(string name) => new(System.IO.Path.Combine(
        SystemEnvironment.GetFolderPath(SystemEnvironment.SpecialFolder.LocalApplicationData, SystemEnvironment.SpecialFolderOption.DoNotVerify),
        name));

    public void Dispose() => claim.Dispose();

    /// <summary>The folder holds the account's code and the save, so on Linux and macOS it is the player's alone, made so or not.</summary>
    private static void MakePrivate(DirectoryInfo folder)
    {
        if (!OperatingSystem.IsWindows() && folder.UnixFileMode != OWNER_ONLY)
        {
            folder.UnixFileMode = OWNER_ONLY;
        }
    }
}

/*
 * Readers of the path see either the old content or the new, since the bytes reach it only by a
 * rename.
 */
using System.Text;

namespace Tavren.Engine;

/// <summary>Writes a file whole or not at all: to a temporary file, flushed to the disk, then renamed.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text, bool ownerOnly = false) => Write(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Beside the target, so that the move stays a rename within one folder; the Guid keeps
        // concurrent writers apart.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var file = new FileStream(temporary, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            // After a successful move nothing is left to delete, and File.Delete ignores a missing
            // file; after a failure this clears the partial one.
            File.Delete(temporary);
        }
    }
}

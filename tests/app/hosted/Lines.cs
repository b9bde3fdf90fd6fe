using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Tavren.App.Tests;

/// <summary>What a process writes, line by line, gathered as it comes so that no pipe fills while a test waits.</summary>
internal sealed class Lines
{
    /// <summary>Long enough for a loaded machine; nothing waits this long when all is well.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly BlockingCollection<string> output = [];
    private readonly StringBuilder errors = new();

    public Lines(Process process)
    {
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                output.Add(text);
            }
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>The next line of the standard output, or null if none comes in time.</summary>
    public string? Next() => output.TryTake(out var line, Patience) ? line : null;
}

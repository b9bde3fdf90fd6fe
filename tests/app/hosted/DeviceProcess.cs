using System.Diagnostics;

namespace Tavren.App.Tests;

/// <summary>
/// One player's machine in a process of its own: a headless game on its own data folder, whose settings name the host, and which
/// trusts the host's certificate as a player's machine would. It takes the steps of the developers' tool's device command.
/// </summary>
internal sealed class DeviceProcess : IDisposable
{
    private readonly Process process;
    private readonly Lines lines;

    public DeviceProcess(string folder, HostProcess host)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "productionHost": "localhost" }""");
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tavren.Dev.dll"), "device", folder, $"{host.Port}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SSL_CERT_FILE"] = host.CertificateFile;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = Process.Start(start)!;
        lines = new Lines(process);
    }

    /// <summary>Takes one step and returns the machine's answer.</summary>
    public string Ask(string step)
    {
        process.StandardInput.WriteLine(step);
        return lines.Next() ?? throw new InvalidOperationException($"The machine gave no answer to \"{step}\": {lines.Errors}");
    }

    /// <summary>Takes steps that answer nothing but whether they went well.</summary>
    public void Do(params string[] steps)
    {
        foreach (var step in steps)
        {
            Assert.Equal((step, "ok"), (step, Ask(step)));
        }
    }

    /// <summary>Quits, and checks that the game logged no error that it did not expect.</summary>
    public void Quit()
    {
        process.StandardInput.WriteLine("quit");
        Assert.True(process.WaitForExit(Lines.Patience), "The machine did not quit.");
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"The machine failed: {lines.Errors}");
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}

namespace Tavren.Services;

/// <summary>The engine's log and its crash reports. Both may be written from any thread.</summary>
public interface IDiagnostics
{
    void Log(string text);

    /// <summary>Adds to the lines that the next crash report will carry.</summary>
    void AddReportLine(string line);
}

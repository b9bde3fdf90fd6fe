namespace Tavren.Services;

/// <summary>Puts a dialog in front of everything, without waiting for the player.</summary>
public interface IDialogs
{
    /// <summary>The plain dialog, which is not modal.</summary>
    void ShowMessage(string title, string message, Action? onClosed = null);

    /// <summary>The error dialog, which offers to copy the report and leads back to the title.</summary>
    void ShowError(string title, string message, string report);
}

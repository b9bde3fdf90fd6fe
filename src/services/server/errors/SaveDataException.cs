namespace Tavren.Services;

/// <summary>The server inside the game cannot use its saved data. The message is for the player.</summary>
public sealed class SaveDataException(string message, Exception cause) : Exception(message, cause);

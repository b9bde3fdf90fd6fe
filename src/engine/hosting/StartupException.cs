namespace Tavren.Engine;

/// <summary>Something the game cannot run without is missing. The message is for the player, and says what.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);

namespace Tavren.Battles;

/// <summary>A battle that could not go on.</summary>
public sealed class BattleException(string message, Exception? innerException = null) : Exception(message, innerException);

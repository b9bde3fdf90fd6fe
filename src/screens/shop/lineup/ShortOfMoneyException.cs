namespace Tavren.Screens.Shop;

/// <summary>The player cannot pay for a purchase. The message is for the player.</summary>
public sealed class ShortOfMoneyException(string message) : Exception(message);

using System.Globalization;

namespace Tavren.UI;

/// <summary>How every amount of gold, gems or money that the player reads is written: its digits grouped in threes, as "1,300".</summary>
public static class AmountText
{
    public static string Of(long amount) => amount.ToString("#,0", CultureInfo.InvariantCulture);
}

using Tavren.Battles;

namespace Tavren.Sigils;

/// <summary>Which kind of action a sigil calls for; it also sets the sigil's price.</summary>
public abstract class SigilActionMaster : SigilMaster
{
    public int BasePrice { get; init; }

    public PriceType PriceType { get; init; }

    public abstract bool What(ITurnAction turnAction);
}

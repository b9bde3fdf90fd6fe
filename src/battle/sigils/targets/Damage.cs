using Tavren.Battles;

namespace Tavren.Sigils.Target;

/// <summary>Prefers the unit that has dealt the most, or the least, damage so far.</summary>
public sealed class Damage : SigilTargetMaster
{
    public ExtremumType Extremum { get; init; }

    public override int Popularity(CombatUnit targetUnit) => targetUnit.TotalGivenDamages.TotalDamage * Extremum.ToSign();
}

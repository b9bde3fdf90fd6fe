using Tavren.Battles;

namespace Tavren.Sigils.Target;

/// <summary>Prefers the unit with the highest, or the lowest, value of a stat.</summary>
public sealed class Status(StatusType status, ExtremumType extremum = ExtremumType.Maximum) : SigilTargetMaster
{
    public override int Popularity(CombatUnit targetUnit) => targetUnit.GetParameter(status) * extremum.ToSign();
}

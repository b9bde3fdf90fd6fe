using Tavren.Battles;

namespace Tavren.Characters;

public sealed partial class Ch007Skill3
{
    /// <summary>A box has been put on its cell and given its body.</summary>
    public sealed record BoxDeployed(Box Box, Func<CombatUnit, ICombatUnitBodyWithSubstance> BodyFor)
    {
        public ICombatUnitBodyWithSubstance BoxBody() => BodyFor(Box);
    }

    /// <summary>A box has burst; its targets are read again by whoever looks, so they are those still standing.</summary>
    public sealed record BoxExploded(Box Box, IEnumerable<CombatUnit> Targets, Func<CombatUnit, ICombatUnitBodyWithSubstance> BodyFor)
    {
        public ICombatUnitBodyWithSubstance BoxBody() => BodyFor(Box);

        public IEnumerable<ICombatUnitBodyWithSubstance> TargetBodies() => Targets.Select(BodyFor);
    }
}

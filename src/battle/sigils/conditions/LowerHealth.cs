using Tavren.Battles;

namespace Tavren.Sigils.Ghosts;

/// <summary>Some unit is down to a share of its health; the fallen count.</summary>
public abstract class LowerHealth : SigilConditionMaster
{
    public float Threshold { get; init; }

    protected bool IsLow(CombatUnit unit) => (float)unit.Health / unit.MaxHealth <= Threshold;
}

/// <summary>The bearer is low.</summary>
public sealed class SelfLowerHealth : LowerHealth
{
    public override bool When(CombatUnit unit) => IsLow(unit);
}

/// <summary>Another unit of the bearer's side is low.</summary>
public sealed class FriendLowerHealth : LowerHealth
{
    public override bool When(CombatUnit unit) => unit.Team.Units().Any(friend => friend != unit && IsLow(friend));
}

/// <summary>A unit of the other side is low.</summary>
public sealed class FoeLowerHealth : LowerHealth
{
    public override bool When(CombatUnit unit) => unit.OtherTeam.Units().Any(IsLow);
}

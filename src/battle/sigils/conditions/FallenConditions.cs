using Tavren.Battles;

namespace Tavren.Sigils.Ghosts;

/// <summary>Another unit of the bearer's side has fallen.</summary>
public sealed class FriendDown : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.Team.Units().Any(friend => friend != unit && !friend.IsAlive);
}

/// <summary>A unit of the other side has fallen.</summary>
public sealed class FoeDown : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.OtherTeam.Units().Any(foe => !foe.IsAlive);
}

/// <summary>Nothing else lives on the bearer's side, not even a pet.</summary>
public sealed class LastOne : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.Team.Units().Alive().Count() == 1;
}

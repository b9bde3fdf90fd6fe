using Tavren.Battles;

namespace Tavren.Sigils.Ghosts;

/// <summary>The bearer has not acted yet.</summary>
public sealed class Beginning : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.ActivatedTurns == 0;
}

/// <summary>The bearer took damage since its last turn.</summary>
public sealed class SelfDamaged : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.DamageTaken;
}

/// <summary>The bearer was healed since its last turn.</summary>
public sealed class SelfHealed : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.Healed;
}

/// <summary>The bearer holds a buff.</summary>
public sealed class SelfBuffed : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.HasEnchant<IBuffEnchant>();
}

/// <summary>The bearer holds a debuff.</summary>
public sealed class SelfDebuffed : SigilConditionMaster
{
    public override bool When(CombatUnit unit) => unit.HasEnchant<IDebuffEnchant>();
}

using Tavren.Battles;

namespace Tavren.Sigils.Oracles;

/// <summary>Calls for the default attack.</summary>
public sealed class DefaultAttack : SigilActionMaster
{
    public override bool What(ITurnAction turnAction) => turnAction.IsDefaultAttack();
}

/// <summary>Calls for the signature skill.</summary>
public sealed class Skill0 : SigilActionMaster
{
    public override bool What(ITurnAction turnAction) => turnAction is ISkillAction { Skill: ISkillSlot0 };
}

/// <summary>Calls for the skill of slot 1.</summary>
public sealed class Skill1 : SigilActionMaster
{
    public override bool What(ITurnAction turnAction) => turnAction is ISkillAction { Skill: ISkillSlot1 };
}

/// <summary>Calls for the skill of slot 2.</summary>
public sealed class Skill2 : SigilActionMaster
{
    public override bool What(ITurnAction turnAction) => turnAction is ISkillAction { Skill: ISkillSlot2 };
}

/// <summary>Calls for the skill of slot 3.</summary>
public sealed class Skill3 : SigilActionMaster
{
    public override bool What(ITurnAction turnAction) => turnAction is ISkillAction { Skill: ISkillSlot3 };
}

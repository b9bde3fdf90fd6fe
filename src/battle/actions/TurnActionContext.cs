namespace Tavren.Battles;

/// <summary>Tells a cost enchantment what the cost is for.</summary>
public readonly record struct TurnActionContext(bool IsDefaultAttack, bool IsSkill)
{
    public static TurnActionContext DefaultAttack() => new(IsDefaultAttack: true, IsSkill: false);

    public static TurnActionContext Skill() => new(IsDefaultAttack: false, IsSkill: true);
}

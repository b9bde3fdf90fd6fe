using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Makes the default attack also hit the cells in front of its target and behind it.</summary>
public sealed class EqPenetrator : EqUniqueAbility
{
    public override object[] Parameters(int assigned) => [];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqPenetrator>(target, equipment, ability), IDefaultAttackAreaEnchant
    {
        public Area DefaultAttackArea() => Area.Line;
    }
}

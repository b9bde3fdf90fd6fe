using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The surprise box as a kind of unit; its content gives only its body and icon.</summary>
public sealed record Ch007Skill3BoxDefine : CombatUnitDefine
{
    public Ch007Skill3BoxDefine()
    {
        UnitName = "びっくり箱";
        Health = Mana = AttackDamage = Armor = AbilityPower = MagicResistance = 1;
        Agility = 100;
    }
}

using Tavren.Characters;
using Tavren.Equipments;

namespace Tavren.Screens.Characters;

/// <summary>A character's seven totals as they would be in other equipment.</summary>
public sealed record EquipOutcome(int Hp, int Sp, int Pa, int Pd, int Ma, int Md, int Ag)
{
    public int Power => Hp + Sp + Pa + Pd + Ma + Md + Ag;

    /// <param name="worn">Every piece that the character would wear.</param>
    public static EquipOutcome After(CharacterData character, IEnumerable<Equipment> worn)
    {
        var pieces = worn.ToList();
        return new(
            character.HitPoint + pieces.Sum(piece => piece.Health),
            character.SkillPoint + pieces.Sum(piece => piece.Mana),
            character.PhysicalAttack + pieces.Sum(piece => piece.AttackDamage),
            character.PhysicalDefense + pieces.Sum(piece => piece.Armor),
            character.MagicalAttack + pieces.Sum(piece => piece.AbilityPower),
            character.MagicalDefense + pieces.Sum(piece => piece.MagicResistance),
            character.TotalAgility);
    }
}

using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Makes gold crates likelier in the dungeon, however often it was drawn, and does nothing in battle.</summary>
public sealed class EqDungeonGoldCrateLotteryBonus(int bonus) : EqUniqueAbility, IDungeonGoldCrateLotteryBonusProvider
{
    public int GoldCrateLotteryBonus => bonus;

    public override object[] Parameters(int assigned) => [];

    public override IEnchant? CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) => null;

    protected override bool IsTunedSoundly(int assigned) => bonus > 0;
}

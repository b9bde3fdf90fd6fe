namespace Tavren.Equipments;

/// <summary>An ability that adds to the weight of gold in every crate lottery of a floor.</summary>
public interface IDungeonGoldCrateLotteryBonusProvider
{
    int GoldCrateLotteryBonus { get; }
}

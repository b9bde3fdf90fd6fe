using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Changes the default attack's base power.</summary>
public interface IDefaultAttackPowerEnchant : IEnchant
{
    AttackPower.Diff AdditionalAttackPower();
}

/// <summary>Makes the default attack need skill points, which it does not spend.</summary>
public interface IDefaultAttackSPCostEnchant : IEnchant
{
    int AddtionalSPCost(int baseValue);
}

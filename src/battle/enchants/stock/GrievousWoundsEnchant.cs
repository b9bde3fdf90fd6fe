namespace Tavren.Battles;

/// <summary>Grievous wounds for some turns, with no icon and no message.</summary>
public sealed class GrievousWoundsEnchant(CombatUnit target, int turns)
    : ExpirationByActiveTurnEnchant<GrievousWoundsEnchant>(target, turns), IGrievousWoundsEnchant;

namespace Tavren.Battles;

/// <summary>Amounts that grow with a unit's level and one of its stats.</summary>
public static class DamageFormula
{
    /// <summary>Sums in single precision, then truncates.</summary>
    public static int Standard(int baseValue, int perLevel, float statusRate, int level, int status) =>
        (baseValue + perLevel * level + status * statusRate).ToInt();

    /// <summary>Truncates the stat's share alone, then sums: the formula of nearly every skill.</summary>
    public static int Amount(int baseValue, int perLevel, float statusRate, int level, int status) =>
        baseValue + perLevel * level + (status * statusRate).ToInt();
}

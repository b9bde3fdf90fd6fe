/*
 * Turns the battle speed setting into a time scale, which is 1.7 for double speed in battle and 1
 * in every other case.
 */
using static Tavren.Services.Config;

namespace Tavren.Services;

/// <summary>The battle speed setting as a time scale and as a switch.</summary>
public static class ConfigHelper
{
    private const float DOUBLE_TIME_SCALE = 1.7f;

    public static float ToTimeScale(this BattleTimeScale battleTimeScale, bool isInBattle) =>
        battleTimeScale.IsDouble() && isInBattle ? DOUBLE_TIME_SCALE : 1;

    public static bool IsSame(this BattleTimeScale scale) => scale == BattleTimeScale.Normal;

    public static bool IsDouble(this BattleTimeScale scale) => scale == BattleTimeScale.Double;

    /// <summary>
    /// Only Normal turns to Double; whatever else is stored goes back to Normal.
    /// </summary>
    public static BattleTimeScale Toggle(this BattleTimeScale scale) => scale.IsSame() ? BattleTimeScale.Double : BattleTimeScale.Normal;
}

using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>One unit against one, each in the front centre, at full health and with no owner.</summary>
public sealed class OneOnOneSetup(ICombatUnitConvertible blue, ICombatUnitConvertible red) : IBattleMatchSource
{
    public const int TurnLimit = 99;

    public ICombatUnitConvertible Blue { get; } = blue;

    public ICombatUnitConvertible Red { get; } = red;

    /// <summary>Without a seed, so that each match plays out anew.</summary>
    public BattleMatch ToBattleMatch() => new(
        Seed: null,
        TurnLimit,
        BlueOwner: null,
        [new BattleMember(Formation.FrontCenter, Blue, EngageContext.Plain)],
        RedOwner: null,
        [new BattleMember(Formation.FrontCenter, Red, EngageContext.Plain)]);
}

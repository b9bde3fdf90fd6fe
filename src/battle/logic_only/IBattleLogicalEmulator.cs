namespace Tavren.Battles;

/// <summary>Decides a battle without showing it.</summary>
public interface IBattleLogicalEmulator
{
    Task<BattleEmulated> Emulate(BattleMatch battleMatch);
}

/// <summary>The end of a battle that was not shown, and every action that led there.</summary>
public sealed record BattleEmulated(BattleEvent.Ended Ended, IReadOnlyList<BattleOnLogic.Turn> Turns);

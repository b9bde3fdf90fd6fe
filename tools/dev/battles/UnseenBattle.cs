/*
 * Plays a match to its end within the call, and throws if the emulator's task is still unfinished
 * when it returns.
 */
using Tavren.Battles;

namespace Tavren.Dev.Battles;

/// <summary>Plays matches for the measurements.</summary>
internal static class UnseenBattle
{
    public static BattleEmulated Emulated(this BattleMatch match) =>
        new BattleOnLogic.Emulator().Emulate(match) is { IsCompleted: true } battle
            ? battle.GetAwaiter().GetResult()
            : throw new BattleException("A battle that is not shown waited for something.");
}

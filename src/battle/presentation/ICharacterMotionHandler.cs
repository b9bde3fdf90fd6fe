using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>
/// A family of animations whose events time a skill's hits. The family's interface makes both of its own handlers, which must
/// report the same events in the same order for a shown battle to agree with its log.
/// </summary>
public interface ICharacterMotionHandler<TSelf>
    where TSelf : ICharacterMotionHandler<TSelf>
{
    /// <summary>The handler that reports every event at once.</summary>
    static abstract TSelf Stub();

    /// <summary>The handler that plays a body's clips and reports their events.</summary>
    static abstract TSelf Animated(ICombatUnitBody body, IBattleClock clock);
}

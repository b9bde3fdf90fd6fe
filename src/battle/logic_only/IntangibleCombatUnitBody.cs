/*
 * Carries a real unit through a battle without a scene. Pop-ups, effects and action events are
 * accepted and dropped, so callers need no special case for a hidden battle.
 */
using Tavren.Characters.VisualEffects;

namespace Tavren.Battles;

/// <summary>The body of a unit in a battle that is not shown.</summary>
public sealed class IntangibleCombatUnitBody(CombatUnit unit) : ICombatUnitBody
{
    public CombatUnit Unit => unit;

    public BattleAnimator BattleAnimator { get; } = new DoNothingBattleAnimator();

    /// <summary>
    /// Being empty, it makes PartsBy return null for whatever name is asked.
    /// </summary>
    public IReadOnlyList<ISwitchableParts> Parts => [];

    public static IntangibleCombatUnitBody Create(CombatUnit unit) => new(unit);

    public void Pop(string message, PopUpText.MessageType messageType)
    {
    }

    public void PlayEffect(string effectName)
    {
    }

    public void PlayEffect(BattleVFX.VFXDef definition, ITransform parent, IEnumerable<ITransform>? targets, DirectionOption? option)
    {
    }

    public void OnTurnActionEvent(TurnAction.Event turnActionEvent)
    {
    }
}

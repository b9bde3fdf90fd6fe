using R3;
using Tavren.Characters.VisualEffects;

namespace Tavren.Battles;

/// <summary>What stands for a unit while a battle plays.</summary>
public interface ICombatUnitBody
{
    CombatUnit Unit { get; }

    BattleAnimator BattleAnimator { get; }

    IReadOnlyList<ISwitchableParts> Parts { get; }

    void Pop(string message, PopUpText.MessageType messageType);

    /// <summary>Starts the body's own effects of that cue name.</summary>
    void PlayEffect(string effectName);

    /// <summary>Shows an effect at a parent, with its own delay, duration, speed and space; projectiles fly to the targets.</summary>
    void PlayEffect(
        BattleVFX.VFXDef definition, ITransform parent, IEnumerable<ITransform>? targets = null, DirectionOption? option = null);

    void OnTurnActionEvent(TurnAction.Event turnActionEvent);
}

/// <summary>A body that exists in a scene.</summary>
public interface ICombatUnitBodyWithSubstance : ICombatUnitBody
{
    ITransform Transform { get; }

    /// <summary>Opens the stream of the action that this body is about to play; disposing the handle completes it.</summary>
    (Observable<TurnAction.Event> Events, IDisposable End) BeginTurnAction();
}

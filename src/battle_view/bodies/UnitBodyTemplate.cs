/*
 * Builds the scene object that stands for a unit in battle. Instantiate wraps Build in a template
 * named by the unit's body, and Build creates the figure and hangs on it the animator, collider,
 * effect components and the CombatUnitBody that the caller gets back. The cues are EffectPlayers
 * on that same object, where EffectDirector looks them up by name, so a cue's name must match the
 * one it is started with.
 */
using Tavren.Characters;
using Tavren.Engine.Figures;
using Tavren.VisualEffects;

namespace Tavren.Battles;

/// <summary>Makes a battle body of a unit's figure.</summary>
public static class UnitBodyTemplate
{
    public const string StepCue = "battle_step";
    public const string TeleportCue = "battle_teleport";
    public const string FallCue = "battle_fall";

    private const float ColliderWidth = 0.6f;

    public static CombatUnitBody Instantiate(CombatUnit unit, SceneObject parent) =>
        new Template(unit.Define.Body, () => Build(unit)).Instantiate<CombatUnitBody>(parent);

    private static SceneObject Build(CombatUnit unit)
    {
        var figure = Figure.Create(unit.Define.Body);
        var animator = new Animator(DefaultBattleAnimator.GraphFor(figure.Model));
        // The figure must have this bone, which counts as half the body's height: at y = 0.9 the
        // body is 1.8 high and its collider is centred at 0.9.
        var height = figure.Bone("VFXAnchor")!.Transform.LocalPosition.Y * 2;

        // Small strays give up their light and are gone; heroes, elites and bosses lie where they fall.
        var fades = unit.IsPet() || (unit.Tags & (CombatUnitTags.Mob | CombatUnitTags.RareMob)) != 0;
        return figure.Object.With(
            animator,
            new Collider { Center = new(0, height / 2, 0), Size = new(ColliderWidth, height, ColliderWidth), Enabled = false },
            new EmissionEnhanceTarget([figure]),
            new EffectDirector(),
            new VisualEffectPlayer(),
            Cue("battle_attack", "common/brace"),
            Cue("battle_skill01", "common/focus"),
            Cue("battle_skill02", "common/focus"),
            Cue("battle_skill03", "common/focus"),
            Cue(StepCue, "common/step"),
            Cue(TeleportCue, "common/teleport"),
            Cue(FallCue, fades ? "common/release" : "common/fall"),
            fades ? new CombatUnitFadeOut([new FadableParts(figure)]) : null,
            new CombatUnitBody(unit, figure, new DefaultBattleAnimator(animator), height));

        // Without a target an EffectPlayer shows nothing when played, so each cue is given the
        // figure's own transform.
        EffectPlayer Cue(string name, string effect) => new(name, EffectTemplate.Load(effect)) { target = figure.Transform };
    }
}

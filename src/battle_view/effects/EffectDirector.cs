/*
 * Starts effects on its body in two ways: by name, through the running EffectPlayers on the same
 * object, or by definition, through its VisualEffectPlayer. Once started, it also listens to the
 * body's collider and plays a named hit effect when a trigger enters.
 */
using Tavren.Characters.VisualEffects;
using Tavren.VisualEffects;

namespace Tavren;

/// <summary>The one door to a body's effects: its named ones, and those of effect lists.</summary>
public sealed class EffectDirector : Component
{
    private const string CopySuffix = "(Copy)";

    public void Start(string effectName)
    {
        foreach (var player in Object.Components.OfType<EffectPlayer>().Where(each => each.IsRunning && each.EffectName == effectName))
        {
            player.Play();
        }
    }

    public void Start(BattleVFX.VFXDef definition, Transform parent, IEnumerable<Transform>? targets) =>
        Object.Get<VisualEffectPlayer>()?.Play(definition, parent, targets);

    /// <summary>
    /// The effect is named after the object that entered, less any copy suffix: both "Arrow" and
    /// "Arrow(Copy)" start "Arrow_Hit".
    /// </summary>
    protected override void OnStarted() => Object.Get<Collider>()?.Overlaps
        .Where(overlap => overlap is { IsTrigger: true, IsEntering: true })
        .Select(overlap => overlap.Other.Object.Name)
        .Subscribe(name => Start($"{(name.EndsWith(CopySuffix, StringComparison.Ordinal) ? name[..^CopySuffix.Length] : name)}_Hit"))
        .AddTo(this);
}

using Tavren.Assets;

namespace Tavren.Characters.VisualEffects;

/// <summary>The visual effects of one skill: what is shown, where and when.</summary>
[Asset(AssetKinds.Effects)]
public sealed class BattleVFX
{
    /// <summary>Whether and how hits on the target bodies are watched.</summary>
    public enum Collision
    {
        None,
        Collider,
        Trigger,
    }

    public enum Parent
    {
        Self,
        Target,
        MyTeamCenter,
        OpponentTeamCenter,
        Center,
        TargetLineCenter,
    }

    public enum ProjectileTarget
    {
        None,
        Target,
        MyTeamCenter,
        TargetTeamCenter,
        Center,
    }

    public enum TimingEvent
    {
        /// <summary>The skill's own direction plays it, by name.</summary>
        Custom,
        Started,
        Ending,
        Approaching,
        Approached,
        Leaving,
        Leaved,
        AnimeEnter,
        AnimeExit,
        AnimeEvent,
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
        Enchant,
    }

    public enum ParentBone
    {
        None,
        Head,
        Neck,
        Chest,
        Waist,
        R_Shoulder,
        L_Shoulder,
        R_Arm,
        L_Arm,
        R_ForeArm,
        L_ForeArm,
        R_Hand,
        L_Hand,
        R_Foot,
        L_Foot,
        Weapon,
        R_Weapon,
        L_Weapon,
        Hips,
        Root,
        VFXAnchor,
    }

    public Collision CollisionMode { get; init; }

    public IReadOnlyList<VFXDef> VfxDefs { get; init; } = [];

    /// <summary>The active definitions of one timing, in order.</summary>
    public IEnumerable<VFXDef> Timed(TimingEvent timing) =>
        VfxDefs.Where(definition => definition.Active && definition.TimingEvent == timing);

    /// <summary>The active definitions that a skill plays itself under that name.</summary>
    public IEnumerable<VFXDef> Custom(string name) => Timed(TimingEvent.Custom).Where(definition => definition.Name == name);

    /// <summary>One effect of a list.</summary>
    public sealed record VFXDef
    {
        public string Name { get; init; } = "";

        [AssetKey(AssetKinds.EffectTemplate)]
        public required string EffectObject { get; init; }

        public Parent Parent { get; init; }

        public ParentBone ParentBone { get; init; }

        public ProjectileTarget ProjectileTarget { get; init; }

        public TimingEvent TimingEvent { get; init; }

        /// <summary>The clip event that an <see cref="TimingEvent.AnimeEvent"/> definition waits for.</summary>
        public string? EventArg { get; init; }

        /// <summary>Seconds for which the effect stays hidden.</summary>
        public float Delay { get; init; }

        /// <summary>
        /// Seconds before its clip event, or its clip's end, at which it shows, in place of a delay: a shot that takes this long
        /// lands with the blow.
        /// </summary>
        public float Lead { get; init; }

        /// <summary>Seconds for which it then lives; at 0 it ends by itself.</summary>
        public float Duration { get; init; }

        /// <summary>The particles' speed while the battle runs fast.</summary>
        public float FastForwardSimSpeed { get; init; } = 1;

        public bool Active { get; init; } = true;

        /// <summary>Stays where its parent was instead of following it.</summary>
        public bool IsWorld { get; init; }

        public float SimulationSpeed(float timeScale) => timeScale > 1 ? FastForwardSimSpeed : 1;
    }
}

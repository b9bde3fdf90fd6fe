using Tavren.Assets;

namespace Tavren.Engine;

/// <summary>A particle effect as the content describes it: emitters that run side by side, drawn in order.</summary>
[Asset(AssetKinds.Particles)]
public sealed record ParticleEffect
{
    public IReadOnlyList<Emitter> Emitters { get; init; } = [];

    /// <summary>Other effects that play as parts of this one, behind its own emitters.</summary>
    public IReadOnlyList<Inclusion> With { get; init; } = [];

    public static ParticleEffect Load(string key) => Game.Current.Assets.Load<ParticleEffect>(key);

    /// <summary>Its own emitters and those of its parts.</summary>
    public IEnumerable<Emitter> AllEmitters() => With.SelectMany(part => part.Effect.AllEmitters().Select(part.Adapt)).Concat(Emitters);

    /// <summary>A shared effect, moved, resized, delayed or recoloured.</summary>
    public sealed record Inclusion(ParticleEffect Effect)
    {
        public Vector3 At { get; init; }

        /// <summary>Added to each emitter's own turn.</summary>
        public Vector3 Turn { get; init; }

        /// <summary>Replaces the picture of all its emitters.</summary>
        [AssetKey(AssetKinds.Sprite)]
        public string? Sprite { get; init; }

        public float Scale { get; init; } = 1;

        public float Delay { get; init; }

        /// <summary>Multiplies its colours.</summary>
        public Color Tint { get; init; } = Color.White;

        internal Emitter Adapt(Emitter emitter) => emitter with
        {
            At = emitter.At * Scale + At,
            Turn = emitter.Turn + Turn,
            Sprite = Sprite ?? emitter.Sprite,
            Scale = emitter.Scale * Scale,
            Delay = emitter.Delay + Delay,
            Color = emitter.KeepsColor ? emitter.Color : emitter.Color * Tint,
        };
    }
}

namespace Tavren.Engine;

/// <summary>One live particle, in the space of its emitter.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Where the emitter's object was in the world when it appeared.</summary>
    public Vector3 Birthplace;

    public Color Color;
    public float Age;
    public float Life;
    public float Size;
    public float Roll;
    public float Spin;
    public float Phase;
}

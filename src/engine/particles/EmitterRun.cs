/*
 * Simulates one emitter's particles in the emitter's own space. ParticleSystem calls Advance on
 * each update, which moves the living, emits the newborn and drops the dead, in that order. The
 * drawing classes then read Particles, and Look works out the appearance of each from its age
 * without changing it. Motion is solved for a whole step at once, so the same Move that serves a
 * frame also carries a newborn from its moment of birth to now.
 */
using System.Runtime.InteropServices;

namespace Tavren.Engine;

/// <summary>The live particles of one emitter.</summary>
internal sealed class EmitterRun(Emitter emitter, Random random)
{
    private const float SpritePixels = 128;
    private const float LargeSpritePixels = 384;

    private readonly List<Particle> particles = [];
    private float time = -emitter.Delay;
    /// <summary>
    /// The fraction of a particle that the rate has earned but not yet emitted, carried to the next
    /// step.
    /// </summary>
    private float owed;
    /// <summary>
    /// Set by the first Emit even when Burst is zero, since it also marks the start of the stream.
    /// </summary>
    private bool hasBurst;
    private Sprite? sprite;

    public Emitter Emitter => emitter;

    /// <summary>From the emitter's space to its object's.</summary>
    public Matrix4x4 Placement { get; } = Matrix4x4.CreateScale(emitter.Scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(emitter.Turn)) * Matrix4x4.CreateTranslation(emitter.At);

    /// <summary>
    /// A view straight into the list's storage: writes through it stick, but it must not be held
    /// while particles are added or removed.
    /// </summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public bool IsStopped { get; set; }

    public bool IsEmitting => !IsStopped && (!hasBurst || (emitter.Rate > 0 && time < (emitter.Duration ?? float.PositiveInfinity)));

    public TextureRegion Picture(Atlas atlas) => (sprite ??= SpriteLibrary.Current.Load(emitter.Sprite))
        .Region(atlas, new Vector2(sprite.Size.X > SpritePixels ? LargeSpritePixels : SpritePixels));

    /// <summary>Moves on while the emitter's object goes from one place in the world to another.</summary>
    public void Advance(float seconds, Vector3 from, Vector3 to)
    {
        foreach (ref var particle in Particles)
        {
            Move(ref particle, seconds);
        }

        // IsEmitting is read before the clock moves, so the step that crosses Duration still emits
        // what was due before it.
        var (before, wasEmitting) = (time, IsEmitting);
        time += seconds;
        if (wasEmitting && time >= 0)
        {
            Emit(before, from, to);
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    /// <summary>Where a particle is drawn, in the emitter's space, with its half width, half height and colour.</summary>
    public (Vector3 Position, Vector2 HalfSize, Color Color) Look(in Particle particle)
    {
        var share = particle.Age / particle.Life;
        var size = particle.Size / 2 * Sample(emitter.Grow, share, float.Lerp);
        var color = particle.Color * Sample(emitter.Tints, share, Color.Lerp);
        var drift = emitter.Sway == 0
            ? default
            : new Vector3(float.Sin(particle.Age * 1.7f + particle.Phase), 0, float.Cos(particle.Age * 1.3f + particle.Phase)) * emitter.Sway;
        return (
            particle.Position + drift,
            new Vector2(size * Sample(emitter.Narrow, share, float.Lerp), size * emitter.Aspect),
            color.WithAlpha(color.A * Sample(emitter.Fade, share, float.Lerp)));
    }

    private static T Sample<T>(IReadOnlyList<T> steps, float share, Func<T, T, float, T> lerp)
    {
        // With steps 1, 1, 0 and a share of 0.75, place is 1.5 and the result 0.5. A particle that
        // has just collided has a share of 1, where the second index must be held to the last
        // step.
        var place = float.Min(share, 1) * (steps.Count - 1);
        return lerp(steps[(int)place], steps[int.Min((int)place + 1, steps.Count - 1)], place - (int)place);
    }

    /// <summary>Each particle is as old as it would be had it appeared at its exact moment, so a stream looks alike at any frame rate.</summary>
    private void Emit(float before, Vector3 from, Vector3 to)
    {
        var begin = float.Max(before, 0);
        if (!hasBurst)
        {
            (hasBurst, begin) = (true, emitter.Prewarm ? -emitter.Life.Most : 0);
            var firstAngle = random.NextSingle();
            for (var index = 0; index < emitter.Burst; index++)
            {
                Add(time, to, firstAngle + (float)index / emitter.Burst);
            }
        }

        var end = float.Min(time, emitter.Duration ?? time);
        // A gap longer than the longest life is cut to it, as anything older would be dead by now.
        // At a rate of 10 with 2.5 owed and the stream still running, two appear, aged 0.15 and
        // 0.05 seconds, and 0.5 is carried over.
        for (owed += (end - float.Max(begin, end - emitter.Life.Most)) * emitter.Rate; owed >= 1; owed--)
        {
            var age = time - end + (owed - 1) / emitter.Rate;
            // One born as the step began gets the old place, one born now the new. The test avoids
            // dividing by a step of no length.
            Add(age, Vector3.Lerp(to, from, time > before ? float.Min(age / (time - before), 1) : 0), random.NextSingle());
        }
    }

    private void Add(float age, Vector3 birthplace, float turns)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        var outward = emitter.Shape == EmitterShape.Ring ? new Vector3(cos, 0, sin) : InCone(Vector3.UnitY, 180);
        // The cube root fills the ball evenly; a plain random radius would crowd the centre.
        var place = emitter.Shape switch
        {
            EmitterShape.Ball => outward * float.Cbrt(random.NextSingle()),
            EmitterShape.Box => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One,
            _ => outward,
        };
        var particle = new Particle
        {
            Position = place * emitter.Area,
            Velocity = outward * emitter.Outward.Draw(random) + InCone(emitter.Direction, emitter.Cone) * emitter.Speed.Draw(random),
            Birthplace = birthplace,
            Color = emitter.Color * emitter.Palette[random.Next(emitter.Palette.Count)],
            Life = emitter.Life.Draw(random),
            Size = emitter.Size.Draw(random),
            Roll = emitter.Roll.Draw(random),
            Spin = emitter.Spin.Draw(random),
            Phase = random.NextSingle() * float.Tau,
        };
        Move(ref particle, age);
        particles.Add(particle);
    }

    private Vector3 InCone(Vector3 axis, float degrees)
    {
        // Bands of equal height on a sphere have equal area, so an even draw of height spreads
        // directions evenly over the cap. 180 degrees gives the whole sphere, 0 the axis alone.
        var height = float.Lerp(1, float.CosPi(degrees / 180), random.NextSingle());
        var (sin, cos) = float.SinCosPi(2 * random.NextSingle());
        var radius = float.Sqrt(1 - height * height);
        return Vector3.Transform(new Vector3(cos * radius, sin * radius, height), Rotations.LookingAlong(axis));
    }

    private void Move(ref Particle particle, float seconds)
    {
        var kept = float.Exp(-emitter.Drag * seconds);
        // The seconds of undamped flight that cover the same distance. Without drag the formula
        // would be zero over zero. A drag of 1 keeps about 37% of the speed after a second.
        var coasted = emitter.Drag == 0 ? seconds : (1 - kept) / emitter.Drag;
        var fall = new Vector3(0, -emitter.Gravity * coasted, 0);
        particle.Position += particle.Velocity * coasted + fall * seconds / 2;
        particle.Velocity = particle.Velocity * kept + fall;
        particle.Roll += particle.Spin * seconds;
        particle.Age += seconds;
        if (emitter.Swirl != 0)
        {
            // Velocity turns along with position, or the flight would hold its old heading while
            // the place circled.
            var turn = Rotations.FromEuler(0, emitter.Swirl * seconds, 0);
            (particle.Position, particle.Velocity) = (Vector3.Transform(particle.Position, turn), Vector3.Transform(particle.Velocity, turn));
        }
    }
}

/*
 * Turns each live particle into a quad in world space and hands it to the shared WorldBatch. For
 * each run, DrawTransparent picks the two axes that the emitter's facing calls for; each particle
 * then rolls, sizes and shifts them by what Look returns and by its own state. Particles are only
 * read here, so several cameras can draw the same step.
 */
namespace Tavren.Engine;

/// <summary>Shows the <see cref="ParticleSystem"/> of its object to cameras.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>
    /// Metres by which particles that neither lie nor stand on the ground are drawn nearer. An orthographic camera sees them in the same
    /// place, but in front of what they would otherwise cut into.
    /// </summary>
    public float Lift { get; set; }

    private ParticleSystem System => field ??= Object.Require<ParticleSystem>();

    protected internal override void DrawTransparent(RenderView view)
    {
        var batch = Game.Current.Service<WorldBatch>();
        var atlas = Game.Current.Service<Atlas>();
        var (cameraRight, cameraUp, cameraForward) = (view.Lens.Right, view.Lens.Up, view.Lens.Forward);
        foreach (var run in System.Runs)
        {
            // Skipped before Picture is called, so an emitter still waiting out its delay loads no
            // sprite.
            if (run.Particles.IsEmpty)
            {
                continue;
            }

            var (emitter, region, toWorld) = (run.Emitter, run.Picture(atlas), run.Placement * Transform.LocalToWorld);
            var scale = toWorld.Y.AsVector3().Length();
            var (right, up) = emitter.Facing switch
            {
                ParticleFacing.Ground => (toWorld.X.AsVector3(), toWorld.Z.AsVector3()),
                ParticleFacing.Fixed => (toWorld.X.AsVector3(), toWorld.Y.AsVector3()),
                ParticleFacing.Upright => (cameraRight * scale, toWorld.Y.AsVector3()),
                _ => (cameraRight * scale, cameraUp * scale),
            };
            foreach (ref readonly var particle in run.Particles)
            {
                var (position, half, color) = run.Look(particle);
                // Takes back the object's movement since the birth: born with it at x = 2 and
                // drawn with it at 5, the particle is shifted by -3.
                var center = Vector3.Transform(position, toWorld) + (emitter.Trails ? particle.Birthplace - Transform.Position : default);
                var (sin, cos) = float.SinCosPi(particle.Roll / 180);
                var (across, along) = (right * cos + up * sin, up * cos - right * sin);
                // The product is near zero for a particle at rest or flying along the view. It
                // then has no direction in the picture to normalize, and keeps the rolled axes.
                if (emitter.Facing == ParticleFacing.Velocity
                    && Vector3.Cross(Vector3.TransformNormal(particle.Velocity, toWorld), cameraForward) is var side && side.LengthSquared() > 1e-8f)
                {
                    across = Vector3.Normalize(side) * scale;
                    along = Vector3.Cross(cameraForward, across);
                }

                // An upright picture is raised by half its height, so that the particle's position
                // marks its bottom edge.
                center += emitter.Facing switch
                {
                    ParticleFacing.Upright => along * half.Y,
                    ParticleFacing.Ground => default,
                    _ => -cameraForward * Lift,
                };
                batch.Add(view, center, across * half.X, along * half.Y, region, color * System.StartColor, emitter.Glow);
            }
        }

        batch.Flush(view);
    }
}

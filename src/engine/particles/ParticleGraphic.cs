/*
 * Draws each live particle as a flat quad, placed by the emitter's Placement alone and with its
 * depth dropped.
 */
namespace Tavren.Engine;

/// <summary>Shows the <see cref="ParticleSystem"/> of its object on a canvas, seen from the front.</summary>
public sealed class ParticleGraphic : Graphic
{
    private const float CanvasUnits = 100;

    private ParticleSystem System => field ??= Object.Require<ParticleSystem>();

    protected internal override void Draw(CanvasPainter painter)
    {
        foreach (var run in System.Runs)
        {
            var (emitter, scale) = (run.Emitter, run.Emitter.Scale * CanvasUnits);
            foreach (ref readonly var particle in run.Particles)
            {
                var (position, half, color) = run.Look(particle);
                var heading = Vector3.TransformNormal(particle.Velocity, run.Placement);
                // The quad's up axis is (-sin, cos), so a heading of (1, 0) gives -90 degrees and
                // an up axis of (1, 0). Facings other than Velocity are drawn by their roll.
                var (sin, cos) = float.SinCos(
                    emitter.Facing == ParticleFacing.Velocity ? float.Atan2(-heading.X, heading.Y) : float.DegreesToRadians(particle.Roll));
                // Placement already scales the position by the emitter's Scale; the half sizes get
                // it through scale.
                painter.Quad(
                    Vector3.Transform(position, run.Placement).AsVector2() * CanvasUnits,
                    new Vector2(cos, sin) * half.X * scale,
                    new Vector2(-sin, cos) * half.Y * scale,
                    run.Picture(painter.Atlas),
                    color * System.StartColor,
                    additive: emitter.Glow > 0.5f);
            }
        }
    }
}

/*
 * Steps particle systems in a headless game and checks their counts, collisions and drawn pixels.
 * Each test varies the plain Mote emitter and starts it through Play.
 */
using System.Numerics;
using R3;

namespace Tavren.Engine.Tests;

public class ParticleTests
{
    private static readonly Emitter Mote = new() { Sprite = "Particle/mote", Life = 1, Fade = [1], Glow = 0 };

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.25)]
    public void AStreamIsAsThickAtAnyFrameRateAndEndsAfterItsDuration(double frameSeconds)
    {
        using var game = new HeadlessGame { FrameSeconds = frameSeconds };
        var system = Play(Mote with { Delay = 0.5f, Burst = 5, Rate = 20, Duration = 1 });

        game.StepSeconds(0.25);
        Assert.Equal((0, true), (system.Count, system.IsEmitting));
        game.StepSeconds(0.75);
        // Emission began at 0.5 s, so at 1 s there are 5 from the burst and 0.5 * 20 = 10 from the
        // stream. One may still be due.
        Assert.InRange(system.Count, 14, 15);
        game.StepSeconds(0.75);
        // At 1.75 s emission has been over since 1.5 s, but the last particles live until 2.5 s.
        Assert.Equal((true, false), (system.IsAlive, system.IsEmitting));
        game.StepSeconds(1);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void AFastParticleReportsTheSolidColliderItFliesThrough()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.5 };
        _ = new SceneObject("ghost", new Collider { IsTrigger = true }).At(0, 9, 0);
        var wall = new SceneObject("wall").At(0, 3, 0).Add<Collider>();
        // At 40 units a second and 0.5 s a frame it covers 20 units in one step, so testing only
        // its end points would miss the wall.
        var system = Play(Mote with { Burst = 1, Speed = 40, Collides = true });
        using var hits = system.Hits.ToLiveList();

        game.Step(2);

        Assert.Equal([wall], hits);
    }

    [Fact]
    public void ParticlesScaleAndMirrorWithTheirObjectInTheWorldAndOnACanvas()
    {
        using var game = new HeadlessGame();
        var red = Mote with { Burst = 1, At = Vector3.UnitX, Size = 1, Color = Color.Hex(0xff0000) };
        _ = new SceneObject("camera", new Camera { IsOrthographic = true, OrthographicSize = 3.6f }).At(0, 0, -5);
        Play(red).Object.With(new ParticleRenderer()).Scaled(new Vector3(-2, 2, 2));
        _ = new SceneObject("canvas", new Canvas(), Play(red).Object.With(new ParticleGraphic()).Scaled(3));

        var picture = game.Capture();

        // The camera shows 7.2 units of height, which is 100 pixels a unit on a 1280 by 720
        // screen. The mirrored effect sits at 1 * -2 units, x = 440, the canvas one covers the
        // right sample, and the middle stays empty.
        Assert.Equal([1, 0, 1], new[] { 440, 640, 840 }.Select(x => picture[x + 20, 360].R));
    }

    private static ParticleSystem Play(Emitter emitter) => new SceneObject("effect").Add(new ParticleSystem(new() { Emitters = [emitter] }));
}

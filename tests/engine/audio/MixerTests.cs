/*
 * Feeds clips with known sample values straight into a mixer and checks the output by arithmetic,
 * without a game or a clock. Time passes only as frames are drawn, and Draw keeps just the left
 * channel.
 */
using Tavren.Engine.Audio;

namespace Tavren.Engine.Tests.Audio;

public class MixerTests
{
    private const int Rate = SoundClip.SampleRate;

    private readonly Mixer mixer = new();

    [Fact]
    public void EffectsOverlapEachWithItsOwnVolumeDelayAndPitch()
    {
        mixer.SetVolumes(music: 0, effects: 0.5f);
        Start(Steady(Rate), new(IsMusic: false, Pitch: 2));
        Start(Steady(Rate), new(IsMusic: false, Volume: 0.5f, Delay: 0.25f));
        Start(Steady(Rate), new(IsMusic: true));

        var heard = Draw(2 * Rate);

        // The pitched effect gives 0.5 × 0.5 = 0.25 until 0.5 seconds; the delayed one gives 0.125
        // from 0.25 to 1.25 seconds. They overlap at 3/8, and the music is muted.
        Assert.Equal([0.25f, 0.375f, 0.125f, 0], [heard[Rate / 8], heard[Rate * 3 / 8], heard[Rate], heard[Rate * 3 / 2]]);
    }

    [Fact]
    public void ALoopRunsFromItsLastFrameStraightIntoItsFirst()
    {
        Start(new SoundClip([4096, 0, 8192, 0, 16384, 0]), new(IsMusic: true, Loop: true));

        // Drawing 4 and then 3 frames also shows that the position carries over between calls.
        Assert.Equal([0.125f, 0.25f, 0.5f, 0.125f, 0.25f, 0.5f, 0.125f], [.. Draw(4), .. Draw(3)]);
    }

    [Fact]
    public void AFadeFallsEvenlyToSilence()
    {
        Start(Steady(100), new(IsMusic: true, Loop: true));
        Draw(10);

        mixer.Stop(music: true, fade: 1);
        var heard = Draw(2 * Rate);

        Assert.Equal(0.25, heard[Rate / 2], tolerance: 0.01);
        Assert.Equal(0, heard[Rate + 500]);
    }

    [Fact]
    public void APileOfEffectsDoesNotClip()
    {
        for (var i = 0; i < 12; i++)
        {
            Start(Steady(1000), new(IsMusic: false));
        }

        // Twelve voices at 0.5 sum to 6, which must be held under 1 yet stay loud.
        Assert.InRange(Draw(1000).Max(), 0.9f, 0.999f);
    }

    [Fact]
    public void AVoiceWaitsForItsClipUnlessItIsStoppedFirst()
    {
        var clip = new TaskCompletionSource<SoundClip>();
        mixer.Start(new Voice(clip.Task, new(IsMusic: true), fadeIn: 0));
        mixer.Start(new Voice(clip.Task, new(IsMusic: false), fadeIn: 0));
        Assert.Equal([0f], Draw(1));

        mixer.Stop(music: true, fade: 1);
        clip.SetResult(Steady(10));

        // Had the stopped music voice still started with the shared clip, the level would exceed
        // 0.5.
        Assert.Equal([0.5f], Draw(1));
    }

    /// <summary>
    /// 16384 is half of the 16-bit full scale, so it is heard as 0.5.
    /// </summary>
    private static SoundClip Steady(int frames) => new([.. Enumerable.Repeat<short>(16384, frames * 2)]);

    private void Start(SoundClip clip, PlaySettings settings) => mixer.Start(new Voice(Task.FromResult(clip), settings, fadeIn: 0));

    private float[] Draw(int frames)
    {
        var output = new float[frames * 2];
        mixer.Mix(output);
        return [.. output.Where((_, index) => index % 2 == 0)];
    }
}

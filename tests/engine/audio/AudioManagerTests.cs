/*
 * Plays short generated sounds through the audio manager, from a temporary folder that the
 * constructor fills with two recipes. Two clocks are at work: game steps decide when sounds end
 * and callbacks run, while Draw pulls samples from the mixer and moves only what is heard. Start
 * has to come before Audio is used, since it creates the game and, unless told otherwise, waits
 * for the sounds to be prepared. Logged messages gather in warnings until Dispose.
 */
using Tavren.Assets;
using Tavren.Engine.Audio;

namespace Tavren.Engine.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private readonly List<string> warnings = [];

    public AudioManagerTests()
    {
        WriteSecondLong("beep", "A4");
        WriteSecondLong("boop", "A3");
        Log.Written += Collect;
    }

    private static AudioManager Audio => AudioManager.Current;

    private string Cache => Path.Combine(folder, "cache");

    /// <summary>
    /// The log outlives the test, so the handler is removed first; otherwise it would go on
    /// collecting messages from later tests.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Collect;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WithoutADeviceEffectsEndOnceAndInOrderByTheRealClock()
    {
        using var game = Start();
        var ended = new List<string>();
        // Stopping scaled time shows that the endings below follow the unscaled clock.
        Time.Scale = 0;
        Audio.PlayEffect("beep", delay: 1, onEnd: () => ended.Add("delayed"));
        Audio.PlayEffect("beep", onEnd: () => ended.Add("plain"));
        Audio.PlayEffect("beep", pitch: 2, onEnd: () => ended.Add("high"));
        Audio.PlayEffect("beep", loop: true, onEnd: () => ended.Add("looping"));

        // The beep lasts 1 second, so at pitch 2 it ends after 0.5, and it alone is over at 0.6.
        game.StepSeconds(0.6);
        Assert.Equal(["high"], ended);
        // One long frame passes both remaining ends, at 1 second and at 1 + 1 = 2, and they must
        // be reported in order of ending, although the delayed one was started first.
        game.FrameSeconds = 10;
        game.Step();
        Assert.Equal(["high", "plain", "delayed"], ended);
        Audio.StopEffects();
        game.Step();
        Assert.Equal(["high", "plain", "delayed", "looping"], ended);
        Assert.False(Directory.Exists(Cache));
    }

    [Fact]
    public void AMissingSoundIsLoggedOnceAndStillEnds()
    {
        using var game = Start();
        var ends = 0;
        // Replaying from its own ending would recurse without limit if a missing sound ended at
        // once. Two steps must give two endings, and three requests one warning.
        void PlayAgainAtEnd() => Audio.PlayEffect("absent", onEnd: () =>
        {
            ends++;
            PlayAgainAtEnd();
        });

        PlayAgainAtEnd();
        game.Step(2);

        Assert.Equal(2, ends);
        Assert.Contains("absent", Assert.Single(warnings));
    }

    [Fact]
    public void MusicIsNeitherLayeredNorRestartedAndStopsWithoutTheEffects()
    {
        using var game = Start(new Mixer());
        Audio.PlayMusic("beep");
        var once = Draw(1);
        // A quarter and three quarters make one full lap, so the next second equals the first only
        // if the repeated request neither restarted the music nor added a second voice.
        Draw(0.25);
        Audio.PlayMusic("beep");
        Draw(0.75);
        Assert.Equal(once, Draw(1));

        Audio.PlayMusic("boop");
        // The draws of 1, 0.01 and 0.99 seconds add up to the 2 second delay, so the effect starts
        // exactly with the last draw. The 0.01 is left unchecked because the stopped music may
        // still sound in it.
        Audio.PlayEffect("beep", delay: 2);
        Draw(1);
        Assert.Equal("boop", Audio.Music);
        Audio.StopMusic();
        Draw(0.01);
        Assert.Equal(0, Draw(0.99).Max());
        Assert.Equal(once, Draw(1));
    }

    [Fact]
    public void MusicStillBeingReadDoesNotHoldUpTheFrameAndEndsOnTimeFromWhenItWasAskedFor()
    {
        // A pipe in place of the score: reading it waits until the test writes it.
        var score = Path.Combine(folder, AssetKinds.Sound, "slow.yaml");
        using (var made = System.Diagnostics.Process.Start("mkfifo", [score]))
        {
            made.WaitForExit();
        }

        var written = false;
        var release = new SemaphoreSlim(0);
        var writer = Task.Run(async () =>
        {
            // Should the game wait for the score, the test fails in place of hanging.
            await release.WaitAsync(TimeSpan.FromSeconds(5));
            written = true;
            await File.WriteAllTextAsync(score, Recipe("A4"));
        });

        // Waiting for preparation here would block on the pipe until the writer's five seconds ran
        // out, and written would already be true.
        using var game = Start(new Mixer(), prepared: false);
        Time.Scale = 0;
        Audio.PlayMusic("slow", loop: false);
        Assert.False(written);
        Assert.Equal("slow", Audio.Music);
        Assert.Equal(0, Draw(0.5).Max());

        release.Release();
        WaitInPlace(writer);
        WaitInPlace(Audio.Preparation);
        Assert.NotEqual(0, Draw(0.5).Max());
        // The game has not stepped since the request, and drawing does not count, so the
        // one-second score must still be current at 0.9 and gone at 1.1.
        game.StepSeconds(0.9);
        Assert.Equal("slow", Audio.Music);
        game.StepSeconds(0.2);
        Assert.Null(Audio.Music);
    }

    [Fact]
    public void StoppingTheMusicAlsoCutsOneThatIsFadingAway()
    {
        using var game = Start(new Mixer());
        Audio.PlayMusic("beep");
        Draw(0.02);

        Audio.PlayMusic("boop");
        Audio.StopMusic();
        Draw(0.01);

        Assert.Equal(0, Draw(0.1).Max());
    }

    [Fact]
    public void EachBaseVolumeGovernsItsOwnKind()
    {
        using var game = Start(new Mixer());
        Audio.PlayEffect("beep");
        // Drawing 1.1 seconds runs past the end of the beep, so it cannot add to the peak measured
        // below.
        var full = Draw(1.1).Max();

        (Audio.MusicVolume, Audio.EffectVolume) = (0, 0.3f);
        Audio.PlayMusic("boop");
        Audio.PlayEffect("beep");

        Assert.Equal(0.3 * full, Draw(1.1).Max(), tolerance: 1e-4);
    }

    [Fact]
    public async Task TheCacheIsReusedUntilItIsDamagedOrTheRecipeChanges()
    {
        var rendered = await Beep();
        var file = Assert.Single(Directory.GetFiles(Cache));
        // Four made-up samples in a valid wave file can only come back if the cache is read
        // instead of the recipe being rendered.
        File.WriteAllBytes(file, new SoundClip([1, 2, 3, 4]).ToWave());
        Assert.Equal([1, 2, 3, 4], await Beep());

        // Cutting four bytes leaves the file shorter than its header states, which must lead to a
        // fresh rendering.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^4]);
        Assert.Equal(rendered, await Beep());

        WriteSecondLong("beep", "B4");
        Assert.NotEqual(rendered, await Beep());
        // A changed recipe gets another file name, and the single file left shows that the old one
        // was removed.
        Assert.NotEqual(file, Assert.Single(Directory.GetFiles(Cache)));
    }

    [Fact]
    public async Task ASoundPlaysEvenWhereNothingCanBeCached()
    {
        File.WriteAllText(Cache, "a file in the folder's way");

        Assert.NotEmpty(await Beep());
        Assert.Single(warnings);
    }

    /// <summary>
    /// Returns interleaved stereo, two floats a frame. It needs a game started with a mixer.
    /// </summary>
    private static float[] Draw(double seconds)
    {
        var output = new float[StereoBuffer.FramesIn(seconds) * 2];
        Game.Current.Host.Mixer!.Mix(output);
        return output;
    }

    private HeadlessGame Start(Mixer? device = null, bool prepared = true)
    {
        var game = new HeadlessGame(folder, new AssetStore(folder));
        game.Host.Mixer = device;
        if (prepared)
        {
            Audio.Preparation.Wait();
        }

        return game;
    }

    /// <summary>The game's own context runs only as it steps, and stepping would move the clock.</summary>
    private static void WaitInPlace(Task task) => task.Wait();

    private void Collect(LogEntry entry) => warnings.Add(entry.Message);

    /// <summary>
    /// A new library on each call keeps clips held in memory out of the result, so only the disk
    /// cache can carry over.
    /// </summary>
    private async Task<short[]> Beep() =>
        (await new SoundLibrary(new AssetStore(folder), Cache).Find("beep")!.Clip.Value).Samples.ToArray();

    /// <summary>
    /// Attack and decay add up to 0.125 + 0.875 = 1 second, the length that the timings in these
    /// tests rely on.
    /// </summary>
    private static string Recipe(string note) => $"!Recipe {{room: 0, cues: [[{{layers: [{{attack: 0.125, decay: 0.875}}]}}, {note}]]}}";

    private void WriteSecondLong(string name, string note) => File.WriteAllText(
        Path.Combine(Directory.CreateDirectory(Path.Combine(folder, AssetKinds.Sound)).FullName, $"{name}.yaml"), Recipe(note));
}

using Tavren.Assets;
using Tavren.Engine.Audio;

namespace Tavren.Engine.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    private readonly List<string> warnings = [];
    private readonly AudioManager audio;

    public AudioManagerTests()
    {
        WriteSecondLong("beep", "A4");
        WriteSecondLong("boop", "A3");
        audio = new AudioManager(Library(), mixer: null);
    }

    private string Cache => Path.Combine(folder, "cache");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void WithoutADeviceEffectsEndOnceAndInOrderByTheClock()
    {
        var ended = new List<string>();
        audio.PlayEffect("beep", delay: 1, onEnd: () => ended.Add("delayed"));
        audio.PlayEffect("beep", onEnd: () => ended.Add("plain"));
        audio.PlayEffect("beep", pitch: 2, onEnd: () => ended.Add("high"));
        audio.PlayEffect("beep", loop: true, onEnd: () => ended.Add("looping"));

        audio.Update(0.6);
        Assert.Equal(["high"], ended);
        audio.Update(10);
        Assert.Equal(["high", "plain", "delayed"], ended);
        audio.StopEffects();
        audio.Update(0.01);
        Assert.Equal(["high", "plain", "delayed", "looping"], ended);
        Assert.False(Directory.Exists(Cache));
    }

    [Fact]
    public void AMissingSoundIsLoggedOnceAndStillEnds()
    {
        var ends = 0;
        void PlayAgainAtEnd() => audio.PlayEffect("absent", onEnd: () =>
        {
            ends++;
            PlayAgainAtEnd();
        });

        PlayAgainAtEnd();
        audio.Update(0.01);
        audio.Update(0.01);

        Assert.Equal(2, ends);
        Assert.Contains("absent", Assert.Single(warnings));
    }

    [Fact]
    public async Task MusicIsNeitherLayeredNorRestartedAndStopsWithoutTheEffects()
    {
        var (library, mixer) = (Library(), new Mixer());
        await library.PrepareAll(CancellationToken.None);
        var heard = new AudioManager(library, mixer);
        float[] Draw(double seconds)
        {
            var output = new float[StereoBuffer.FramesIn(seconds) * 2];
            mixer.Mix(output);
            return output;
        }

        heard.PlayMusic("beep");
        var once = Draw(1);
        Draw(0.25);
        heard.PlayMusic("beep");
        Draw(0.75);
        Assert.Equal(once, Draw(1));

        heard.PlayMusic("boop");
        heard.PlayEffect("beep", delay: 2);
        Draw(1);
        Assert.Equal("boop", heard.Music);
        heard.StopMusic();
        Draw(0.01);
        Assert.Equal(0, Draw(0.99).Max());
        Assert.Equal(once, Draw(1));
    }

    [Fact]
    public async Task StoppingTheMusicAlsoCutsOneThatIsFadingAway()
    {
        var (library, mixer) = (Library(), new Mixer());
        await library.PrepareAll(CancellationToken.None);
        var heard = new AudioManager(library, mixer);
        var output = new float[2000];
        heard.PlayMusic("beep");
        mixer.Mix(output);

        heard.PlayMusic("boop");
        heard.StopMusic();
        mixer.Mix(output);

        Assert.Equal(0, output[1000..].Max());
    }

    [Fact]
    public async Task TheCacheIsReusedUntilItIsDamagedOrTheRecipeChanges()
    {
        var rendered = await Beep();
        var file = Assert.Single(Directory.GetFiles(Cache));
        using (var stream = File.Create(file))
        {
            new SoundClip([1, 2, 3, 4]).WriteWave(stream);
        }

        Assert.Equal([1, 2, 3, 4], await Beep());

        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^4]);
        Assert.Equal(rendered, await Beep());

        WriteSecondLong("beep", "B4");
        Assert.NotEqual(rendered, await Beep());
        Assert.NotEqual(file, Assert.Single(Directory.GetFiles(Cache)));
    }

    [Fact]
    public async Task ASoundPlaysEvenWhereNothingCanBeCached()
    {
        File.WriteAllText(Cache, "a file in the folder's way");

        Assert.NotEmpty(await Beep());
        Assert.Single(warnings);
    }

    private SoundLibrary Library() => new(new AssetStore(folder), Cache, warnings.Add);

    private async Task<short[]> Beep() => (await Library().Find("beep")!.Clip.Value).Samples.ToArray();

    private void WriteSecondLong(string name, string note) => File.WriteAllText(
        Path.Combine(Directory.CreateDirectory(Path.Combine(folder, AssetKinds.Sound)).FullName, $"{name}.yaml"),
        $"!Recipe {{room: 0, cues: [[{{layers: [{{attack: 0.125, decay: 0.875}}]}}, {note}]]}}");
}

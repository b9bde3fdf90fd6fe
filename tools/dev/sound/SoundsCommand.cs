/*
 * Renders the shipped sounds that match the arguments, one after another, and writes each to the
 * given folder as a WAV file. The clip that is written is also the one that SoundReview measures,
 * so the printed length, level and peak describe the file itself.
 */
using Tavren.Assets;
using Tavren.Engine.Audio;

namespace Tavren.Dev.Sounds;

/// <summary>Writes sounds out to be listened to.</summary>
internal sealed class SoundsCommand : IDevCommand
{
    public string Name => "sounds";

    public string Usage => "DIR [TEXT]  writes every sound, or those whose path holds TEXT, to DIR as WAV files";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, ..])
        {
            Console.Error.WriteLine($"{Name} {Usage}");
            return 2;
        }

        Directory.CreateDirectory(folder);
        // ElementAtOrDefault gives null rather than throwing when TEXT is left out.
        foreach (var key in AssetStore.Shipped.Keys<Sound>().Where(key => key.Contains(arguments.ElementAtOrDefault(1) ?? "")))
        {
            var sound = AssetStore.Shipped.Load<Sound>(key);
            var clip = Synthesiser.Render(sound.Arrange());
            File.WriteAllBytes(Path.Combine(folder, $"{Path.GetFileName(key)}.wav"), clip.ToWave());
            var review = SoundReview.Of(clip, sound is Score);
            Console.WriteLine($"{key}: {review.Seconds:F2} s, {review.Level:F1} dB, peak {review.Peak:F2}");
        }

        return 0;
    }
}

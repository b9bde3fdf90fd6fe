using System.Collections.Concurrent;
using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Engine.Audio;

namespace Tavren.Dev.Sounds;

/// <summary>Renders every sound, and fails any that is silent, clips, is out of level or clicks where it loops.</summary>
internal sealed class SoundCheck : IContentCheck
{
    public string Name => "sounds";

    public void Run(Report report)
    {
        // Handed out one at a time, or the long pieces, which sort together, would all fall to one thread.
        var keys = Partitioner.Create(AssetStore.Shipped.Keys<Sound>(), EnumerablePartitionerOptions.NoBuffering);
        var reviews = keys.AsParallel().Select(key => Review(key, report)).OfType<SoundReview>().ToList();
        foreach (var kind in reviews.GroupBy(review => review.IsMusic ? "pieces of music" : "sound effects").OrderBy(kind => kind.Key))
        {
            var levels = $"{kind.Min(review => review.Level):F1} to {kind.Max(review => review.Level):F1} dB";
            report.Figure(kind.Key, $"{kind.Count()}, {levels}, peak {kind.Max(review => review.Peak):F2}");
        }
    }

    private static SoundReview? Review(string key, Report report)
    {
        try
        {
            var sound = AssetStore.Shipped.Load<Sound>(key);
            var review = SoundReview.Of(Synthesiser.Render(sound.Arrange()), sound is Score);
            foreach (var problem in review.Problems())
            {
                report.Fail($"{AssetKinds.Sound}/{key}.yaml: {problem}");
            }

            return review;
        }
        catch (AssetException error)
        {
            report.Fail(error.Message);
            return null;
        }
    }
}

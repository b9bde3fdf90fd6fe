using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Services;

namespace Tavren.Dev.Services;

/// <summary>Fails any piece of music or effect that the game can ask for and that has no file.</summary>
internal sealed class SoundPathsCheck : IContentCheck
{
    public string Name => "sound_paths";

    public void Run(Report report)
    {
        HashSet<string> paths = [.. Enum.GetValues<Bgm>().Select(SoundHelper.ToPath), .. Enum.GetValues<SE>().Select(SoundHelper.ToPath)];
        foreach (var path in paths.Where(path => !AssetStore.Shipped.Exists(AssetKinds.Sound, path)))
        {
            report.Fail($"the game plays {path}, which has no file in {AssetKinds.Sound}");
        }

        report.Figure("sound_paths", paths.Count);
    }
}

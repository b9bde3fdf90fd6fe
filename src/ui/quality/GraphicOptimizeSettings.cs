using Tavren.Assets;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>What each of the player's quality levels means for a scene.</summary>
[Asset("graphics")]
public sealed record GraphicOptimizeSettings(IReadOnlyList<GraphicOptimizeSettings.SettingParameters> Rows)
{
    public enum AntiAliasType
    {
        None,
        MSAA,

        /// <summary>Edges are smoothed in the finished picture.</summary>
        TemporalAA,
    }

    public static GraphicOptimizeSettings Load() => Game.Current.Assets.Load<GraphicOptimizeSettings>("quality");

    /// <summary>The row of one level.</summary>
    public sealed record SettingParameters(Config.GraphicQualityConfig Quality)
    {
        public float ResolutionScale { get; init; } = 1;

        public float BackgroundResolutionScale { get; init; } = 1;

        /// <summary>See <see cref="BackgroundPanel.RenderInterval"/>.</summary>
        public int BackgroundRenderInterval { get; init; } = 1;

        public bool Bloom { get; init; } = true;

        public bool DepthOfField { get; init; } = true;

        public AntiAliasType AntiAlias { get; init; } = AntiAliasType.MSAA;

        public AntiAliasType BackgroundAntiAlias { get; init; } = AntiAliasType.MSAA;
    }
}

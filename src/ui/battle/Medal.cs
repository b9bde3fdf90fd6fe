using Tavren.Battles;

namespace Tavren.UI;

/// <summary>A face on its side's colour, in a gold frame with cut corners.</summary>
public static class Medal
{
    public static SceneObject Build(TeamId team, float size, out Image face) =>
        Kit.Stack(
                Kit.Picture("Battle/medal").Tinted(team.ToColor()).Stretched(),
                Kit.Stack(Kit.Picture(out face).Stretched()).Clipped(cornerCut: size * 0.17f).Stretched(size * 0.04f),
                Kit.Picture("Battle/medal_frame").Stretched())
            .Sized(size, size).Named(nameof(Medal));
}

using Tavren.Engine.Figures;
using Tavren.UI;

namespace Tavren.Prototypes;

/// <summary>Which sheet of a face a scroller turns.</summary>
public enum FacePart
{
    Eyes,
    Mouth,
}

/// <summary>Holds one tile of a figure's eye or mouth sheet on its face, in place of what its motions would show.</summary>
public sealed class FaceTileScroller(Figure figure, FacePart part) : ITextureScrollable
{
    public const int TILES = 8;

    public void ScrollTo(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TILES);
        if (part == FacePart.Eyes)
        {
            figure.HeldEyes = (Eyes)index;
        }
        else
        {
            figure.HeldMouth = (Mouth)index;
        }
    }
}

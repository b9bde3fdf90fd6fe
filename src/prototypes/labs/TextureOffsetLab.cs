/*
 * Fills two containers with a button for each face tile and wires every click to the scroller of
 * that part. The public fields must be set before OnStarted, which uses them at once.
 */
using Tavren.UI;

namespace Tavren.Prototypes;

/// <summary>A row of buttons for each part of a face, each of which shows one tile of that part's sheet.</summary>
public sealed class TextureOffsetLab : Component
{
    public Func<string, SceneObject> indexButton = null!;
    public SceneObject eyeButtonsContainer = null!;
    public SceneObject mouthButtonsContainer = null!;
    public ITextureScrollable eyeTextureScroller = null!;
    public ITextureScrollable mouthTextureScroller = null!;

    protected override void OnStarted()
    {
        Fill(eyeButtonsContainer, "Eye", eyeTextureScroller);
        Fill(mouthButtonsContainer, "Mouth", mouthTextureScroller);
    }

    private void Fill(SceneObject container, string part, ITextureScrollable scroller)
    {
        for (var index = 0; index < FaceTileScroller.TILES; index++)
        {
            // The loop's closures share one index, so without this copy every click would ask for
            // FaceTileScroller.TILES, the value it ends on.
            var tile = index;
            var made = indexButton($"{part} {tile}").Named($"{part.ToLowerInvariant()}{tile}Button");
            made.SetParent(container);
            made.GetInDescendants<Button>()!.Clicks.Subscribe(_ => scroller.ScrollTo(tile)).AddTo(Object);
        }
    }
}

using R3;
using Tavren.Engine;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>In exhibition mode, covers a control that visitors may not use and takes its taps.</summary>
/// <param name="targetImage">Greyed in place of darkening the cover.</param>
public sealed class LockPanel(Image lockPanel, Image? targetImage = null) : Component
{
    private static readonly Color COLOR1 = Color.FromBytes(128, 128, 128);
    private static readonly Color COLOR2 = new(0, 0, 0, 0.8f);

    /// <summary>A cover for the object that it is put under.</summary>
    public static SceneObject Over(Image? targetImage = null)
    {
        var cover = new Image { Color = Color.Clear };
        return Kit.Stack(cover, new LockPanel(cover, targetImage), Kit.Icon(Icons.Lock).Anchored(Anchor.Center)).Stretched().Named("lockPanel");
    }

    protected override void OnStarted()
    {
        lockPanel.Taps.Subscribe().AddTo(this);
        lockPanel.Object.IsActive = GameController.Instance.Config.GetVexaMode() == Config.VexaMode.VEXA;
        if (lockPanel.Object.IsActive)
        {
            (targetImage ?? lockPanel).Color = targetImage is null ? COLOR2 : COLOR1;
        }
    }
}

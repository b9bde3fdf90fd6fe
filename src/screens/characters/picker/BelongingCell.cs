using Tavren.Masters;
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>An owned thing in a grid: its icon, framed while it is selected, and the portrait of whoever wears it.</summary>
public abstract class BelongingCell<T> : SelectableRowCellView<T>
{
    public const float ROW_HEIGHT = TavrenIcon.SIZE;

    protected TavrenIcon icon = null!;
    protected Image dotImage = null!;

    /// <param name="marks">What lies over the icon.</param>
    protected SceneObject Tile(params ReadOnlySpan<EngineObject?> marks) =>
        Kit.Stack(this, Kit.ItemIcon(out icon).With(marks).With(WearerMark.Build(out dotImage))).Pressable(out _).Named("container");

    protected override void SelectedChanged(bool selected) => icon.SetSelected(selected);
}

/// <summary>The small portrait on the corner of a worn thing's icon.</summary>
public static class WearerMark
{
    /// <param name="overhang">How far it reaches out of the icon, up and to the left; a tile has room around it for that.</param>
    public static SceneObject Build(out Image dotImage, float size = 60, float overhang = 6) =>
        Kit.Icon(out dotImage, size: size).Anchored(Anchor.TopLeft, -overhang, overhang).Inactive();

    /// <param name="characterCode">0 for nobody.</param>
    public static void ShowWearer(this Image dotImage, int characterCode)
    {
        dotImage.Object.IsActive = characterCode != 0;
        dotImage.Sprite = UISpriteUtil.Load(characterCode == 0 ? null : MasterSet.Shipped.CharacterMasterDao.FindByCode(characterCode).DotImage);
    }
}

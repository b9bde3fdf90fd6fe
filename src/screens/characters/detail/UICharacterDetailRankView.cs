/*
 * Lays out the rank-up dialog: the piece with its three quantities, the current and next rank
 * badges, and the button. Build fills the fields through out arguments, then fetches the button's
 * image and adds the lock, which both need the finished button. Texts start empty and are written
 * by UICharacterDetailRankPresenter.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>The pieces that the next rank takes, and the rank before and after.</summary>
public sealed class UICharacterDetailRankView : DialogFrameView
{
    public Button closeButton = null!;
    public TavrenIcon itemIcon = null!;
    public Label nameText = null!;
    public Label requireQuantityText = null!;
    public Label possessionQuantityText = null!;
    public Label afterPossessionQuantityText = null!;
    public Image beforeRankImage = null!;
    public Label beforeRankText = null!;
    public Image afterRankImage = null!;
    public Label afterRankText = null!;
    /// <summary>
    /// Sits on the rank-up button; the presenter shows it from LOCKED_RANK up.
    /// </summary>
    public Image lockImage = null!;
    public Image rankUpButtonImage = null!;
    public Button rankUpButton = null!;
    /// <summary>
    /// Holds the arrow together with the next badge, so that one switch hides both when no further
    /// rank has a price.
    /// </summary>
    public SceneObject afterRank = null!;

    /// <summary>
    /// UICharacterDetailRankPresenter passes this same path to its base, so change the two
    /// together.
    /// </summary>
    [Template("UIBase/UICharacterDetail_Rank")]
    public static SceneObject Build()
    {
        // Must exist before the tree, because the out arguments below write straight into its
        // fields.
        var view = new UICharacterDetailRankView();
        var dialog = Kit.Dialog(view, width: 1100,
            Kit.Title("ランクアップ"),
            Kit.CloseButton(out view.closeButton),
            Kit.Well(
                Kit.Row(
                    Kit.ItemIcon(out view.itemIcon),
                    Kit.Column(
                        Kit.Text(out view.nameText, "", Theme.Text.Heading),
                        Kit.Stat("必要数", out view.requireQuantityText),
                        Kit.Stat("所持数", out view.possessionQuantityText),
                        Kit.Stat("使用後", out view.afterPossessionQuantityText)).Spaced(Theme.Space.Tight).Flexible())
                    .Spaced(Theme.Space.Wide)).Padded(Theme.Space.Wide),
            Kit.Row(
                Kit.Spacer(),
                Badge(Kit.Icon(out view.beforeRankImage, size: 150), Kit.Text(out view.beforeRankText, "", Theme.Text.Heading)),
                Kit.Row(
                        Kit.Icon(Icons.Next, 72),
                        Badge(Kit.Icon(out view.afterRankImage, size: 150), Kit.Text(out view.afterRankText, "", Theme.Text.Heading)))
                    .Aligned(Align.Center).Spaced(Theme.Space.Margin).Named("afterRank").As(out view.afterRank),
                Kit.Spacer()).Aligned(Align.Center).Spaced(Theme.Space.Margin),
            Kit.ButtonRow(Kit.PrimaryButton("ランクアップ", out view.rankUpButton)));
        // The button's own image, taken so that the presenter can tint it. The null-forgiving mark
        // relies on PrimaryButton putting an Image on that object.
        view.rankUpButtonImage = view.rankUpButton.Object.Get<Image>()!;
        view.rankUpButton.Object.With(Kit.Icon(out view.lockImage, Icons.Lock, 48).Anchored(Anchor.Left, 14, 0));
        return dialog;
    }

    /// <summary>
    /// Puts a rank's name centred under its sprite, the same way for the current and the next rank.
    /// </summary>
    private static SceneObject Badge(SceneObject image, SceneObject text) =>
        Kit.Column(image, text.Centered()).Spaced(Theme.Space.Tight).Aligned(Align.Center);
}

/*
 * Draws one square icon from stacked layers: socket, rarity or rank background, main picture,
 * small second picture, amount and selection mark. Build creates the layers and must run before
 * any setter. The setters pick a background and a picture path for their kind of data and pass
 * them to Show, which resets the background, both pictures, the amount and the picture's window.
 * Whatever a setter adds of its own, such as a quantity, must therefore come after that call.
 */
using R3;
using Tavren.Characters;
using Tavren.Enemies;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Services;
using Tavren.Sigils;

namespace Tavren.UI.ViewFragment;

/// <summary>The square icon of anything that can be owned or won. Each setter replaces all that it showed.</summary>
public sealed class TavrenIcon : Component
{
    public const float SIZE = 144;

    /// <summary>
    /// Counts from 1, as the background sprites do; also used for things without a rarity of their
    /// own.
    /// </summary>
    private const int COMMON = 1;

    /// <summary>The share of the icon's side that lies between its edge and an item's picture.</summary>
    private const float ITEM_MARGIN = 0.11f;

    /// <summary>The same for a face, which reaches the frame.</summary>
    private const float FACE_MARGIN = 0.05f;

    public Image panel = null!;
    public Image backgroundImage = null!;
    public Image icon1Image = null!;
    public Image icon2Image = null!;
    public Image selectImage = null!;
    public Label quantityText = null!;

    private SceneObject window = null!;

    internal static SceneObject Build(out TavrenIcon icon, float size)
    {
        icon = new TavrenIcon();
        // The amount's strip is 36 units high at any size: size - (0.96 * size - 36) - 0.04 * size
        // = 36.
        return Kit.Stack(
            Kit.Picture(out icon.panel, "kit/socket").Stretched(),
            Kit.Picture(out icon.backgroundImage).Stretched(),
            Kit.Stack(Kit.Picture(out icon.icon1Image).Stretched()).Clipped(cornerCut: size * 0.085f).As(out icon.window),
            Kit.Picture(out icon.icon2Image).Spanning(new(0.52f, 0.04f), new(0.96f, 0.48f)).Sized(0, 0),
            Kit.Text(out icon.quantityText, "", Theme.Text.Small).Aligned(Align.End)
                .Stretched(new Edges(size * 0.07f, size * 0.96f - 36, size * 0.08f, size * 0.04f)),
            Kit.Selection(out icon.selectImage),
            icon).Sized(size, size);
    }

    public Graphic TargetComponent() => panel;

    public Observable<PointerEvent> OnPointerClickAsObservable() => TargetComponent().OnPointer(PointerAction.Click);

    /// <summary>
    /// Show does not touch this mark, so a selection outlasts a change of content until it is set
    /// again.
    /// </summary>
    public void SetSelected(bool selected) => selectImage.Object.IsActive = selected;

    public void Clear() => Show(null, null);

    public void SetData(EquipmentSource? master, int rarity) => ShowItem(rarity, master?.ItemIcon);

    public void SetData(Equipment? equipment)
    {
        var known = equipment is { HasSource: true } ? equipment : null;
        // The enum value is shifted by one to count from 1: 2 becomes 3, the "rare" background. A
        // null stays null through the addition and falls back to COMMON.
        ShowItem((int?)known?.Rarity + 1 ?? COMMON, known?.Source.ItemIcon);
    }

    public void SetData(ItemMaster? master) => ShowItem(master?.Rarity ?? COMMON, master?.Icon);

    public void SetData(ItemData? item, bool showQuantity)
    {
        SetData(item?.Master);
        // Written last, because the call above blanks the amount.
        quantityText.Text = item is not null && showQuantity ? $"x{item.Quantity}" : "";
    }

    public void SetData(SigilData? sigil)
    {
        ShowItem(COMMON, sigil?.ActionIcon);
        // Must follow ShowItem, which makes the second picture transparent.
        icon2Image.Sprite = UISpriteUtil.Load(sigil?.ConditionIcon);
    }

    public void SetData(CharacterData? character)
    {
        var masters = MasterSet.Shipped.CharacterMasterDao;
        // A character whose code the masters lack gets no picture, and so Show leaves out its
        // background too.
        var master = character is not null && masters.Contains(character.CharacterCode) ? character.Master : null;
        Show(UISpriteUtil.GetCharacterIconBackgroundSprite((int?)character?.Rank ?? 0), master?.Icon, FACE_MARGIN);
    }

    public void SetData(EnemyMaster? master, int rank) =>
        Show(UISpriteUtil.GetCharacterIconBackgroundSprite(rank), master?.Icon, FACE_MARGIN);

    public void SetData(ProfileIconMaster? master) => Show(UISpriteUtil.GetEquipmentBackgroundSprite(COMMON), master?.Icon, FACE_MARGIN);

    /// <summary>
    /// A profile frame fills the whole square, with no background and no clipping.
    /// </summary>
    public void SetData(ProfileFrameMaster? master) => Show(null, master?.Frame, margin: 0);

    public void SetGem(int gem) => ShowMoney(UISpriteUtil.GEM, gem);

    public void SetGold(int gold)
    {
        // Comes first, since Show sets the window back to the default margin and would undo the
        // span below.
        ShowMoney(UISpriteUtil.GOLD, gold);

        // The coins sit high and narrow, clear of their amount: 21 and 42 units of a full-sized icon, the top as for an item.
        window.Spanning(new(21 / SIZE, 42 / SIZE), new(1 - 21 / SIZE, 1 - ITEM_MARGIN));
    }

    public void SetTreasure(TreasureData? treasure)
    {
        switch (treasure)
        {
            case GoldTreasureData prize:
                SetGold(prize.Gold);
                break;
            case ItemTreasureData prize:
                SetData(prize.ItemData, showQuantity: false);
                break;
            case EquipmentTreasureData prize:
                SetData(prize.Equipment);
                break;
            case SigilTreasureData prize:
                SetData(prize.SigilData);
                break;
            default:
                // Null ends here as well, so a caller without a treasure should use Clear instead.
                throw new ArgumentException($"Unexpected treasure data.({treasure})");
        }
    }

    private void ShowItem(int rarity, string? picture) => Show(UISpriteUtil.GetEquipmentBackgroundSprite(rarity), picture);

    private void ShowMoney(string picture, int amount)
    {
        // Zero empties the icon rather than showing "x0"; 1300 gives "x1,300".
        Show(null, amount == 0 ? null : picture);
        quantityText.Text = amount == 0 ? "" : $"x{AmountText.Of(amount)}";
    }

    private void Show(Sprite? frame, string? picture, float margin = ITEM_MARGIN)
    {
        // An icon without a picture path shows no background either, whatever its rarity or rank,
        // so the bare socket remains.
        backgroundImage.Sprite = picture is null || frame is null ? UISpriteUtil.Transparent : frame;
        (icon1Image.Sprite, icon2Image.Sprite, quantityText.Text) = (UISpriteUtil.Load(picture), UISpriteUtil.Transparent, "");
        window.Spanning(new(margin), new(1 - margin)).Sized(0, 0);
        // Only faces are clipped to the cut corners. The exact comparison of floats holds because
        // callers pass this very constant.
        window.Require<RectClip>().Enabled = margin == FACE_MARGIN;
    }
}

/*
 * Shows one prize in full in a dialog that is built once, hidden, and filled again for each prize.
 * Build must run first, as it creates the panels that OpenDetails switches between by the prize's
 * type. OpenDetails fills the matching panel and then starts the opening animation; the close
 * button or TapsBeside starts the closing one.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Dungeons;

/// <summary>The dialog that shows one prize in full.</summary>
public sealed class DungeonResultTreasureDetails : DialogFrameView
{
    private Button closeButton = null!;
    private Label detailsTitleText = null!;
    private DetailItemPanel itemPanel = null!;
    private DetailEquipPanel equipPanel = null!;
    private DetailSigilPanel sigilPanel = null!;
    private SceneObject goldPanel = null!;
    private TavrenIcon goldIcon = null!;

    public static SceneObject Build(out DungeonResultTreasureDetails details)
    {
        // Made before the tree, because the out arguments below write straight into its fields.
        details = new DungeonResultTreasureDetails();
        return Kit.Dialog(details, width: 900,
                Kit.Title(out details.detailsTitleText),
                Kit.CloseButton(out details.closeButton),
                DetailItemPanel.Build(out details.itemPanel),
                DetailEquipPanel.Build(out details.equipPanel),
                DetailSigilPanel.Build(out details.sigilPanel),
                Kit.Column(Kit.ItemIcon(out details.goldIcon, 200), Kit.Message("街の買い物や育成に使えるお金です。")).As(out details.goldPanel))
            .Named("details").Inactive();
    }

    public Task OpenDetails(TreasureData treasure)
    {
        DebugUtil.Log($"[Dungeon][Result]icon clicked ({treasure.CrateRank}, {treasure.Type})");
        // All four panels are set on each call, so the one left from the previous prize is hidden:
        // gold after equipment turns equipPanel off and goldPanel on.
        itemPanel.Object.IsActive = treasure is ItemTreasureData;
        equipPanel.Object.IsActive = treasure is EquipmentTreasureData;
        sigilPanel.Object.IsActive = treasure is SigilTreasureData;
        goldPanel.IsActive = treasure is GoldTreasureData;
        // Gold alone gets no number; items and sigils both fall to 600.
        dialogRect.Height = treasure switch
        {
            GoldTreasureData => null,
            EquipmentTreasureData => 860,
            _ => 600,
        };
        switch (treasure)
        {
            case ItemTreasureData prize:
                detailsTitleText.Text = "アイテム";
                itemPanel.SetData(prize.ItemData, showQuantity: false);
                break;
            case EquipmentTreasureData prize:
                detailsTitleText.Text = "装備";
                equipPanel.SetData(prize.Equipment);
                break;
            case SigilTreasureData prize:
                detailsTitleText.Text = "シジル";
                sigilPanel.SetData(prize.SigilData);
                break;
            case GoldTreasureData prize:
                detailsTitleText.Text = "コイン";
                goldIcon.SetGold(prize.Gold);
                break;
            default:
                // Thrown straight to the caller, not through the task, as the method is not async;
                // the opening animation has not started by then.
                throw new ArgumentException($"Unexpected treuasure data. ({treasure})", nameof(treasure));
        }

        return UIAnimateUtil.Open(this);
    }

    protected override void OnCreated() =>
        closeButton.Clicks.Merge(TapsBeside).Subscribe(_ => UIAnimateUtil.Close(this).Forget()).AddTo(this);
}

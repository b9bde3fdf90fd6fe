/*
 * Offers a crate and a relic and returns which of the two was taken. Choose stores the offer in
 * two reactive properties, whose subscriptions from OnStarted redraw the pictures and texts, and
 * then waits in Ask for one of the two buttons. The panel grants nothing itself; the caller acts
 * on the returned value. It has no close button, so there is no answer for declining both.
 */
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>A treasure checkpoint's crate and relic side by side, of which the player takes one.</summary>
public sealed class TreasureSelectPanel : QuestionDialog
{
    private const float PictureSize = 230;

    private readonly CrateRankReactiveProperty crateRank = new();
    private readonly RelicReactiveProperty relic = new();
    private Image crateImage = null!;
    private Label crateNameText = null!;
    private Label crateDescriptionText = null!;
    private Button crateTakeButton = null!;
    private RelicIcon relicImage = null!;
    private Label relicNameText = null!;
    private Label relicDescriptionText = null!;
    private Button relicTakeButton = null!;

    public enum Selected
    {
        Crate,
        Relic,
    }

    public static SceneObject Build(out TreasureSelectPanel panel)
    {
        panel = new TreasureSelectPanel();
        return Kit.Dialog(panel, width: 1520,
                Kit.Title("どちらを持っていく？"),
                Kit.Row(
                        Offer(
                            "街に帰ってから開ける",
                            Kit.Icon(out panel.crateImage, size: PictureSize),
                            Kit.Text(out panel.crateNameText, "", Theme.Text.Title),
                            Kit.Paragraph(out panel.crateDescriptionText),
                            Kit.PrimaryButton("宝箱を取る", out panel.crateTakeButton)),
                        Offer(
                            "この探索のあいだ効く",
                            RelicIcon.Build(out panel.relicImage, PictureSize * 0.9f),
                            Kit.Text(out panel.relicNameText, "", Theme.Text.Title),
                            Kit.Paragraph(out panel.relicDescriptionText),
                            Kit.PrimaryButton("遺物を取る", out panel.relicTakeButton)))
                    .Spaced(Theme.Space.Wide))
            .Named("treasureSelectPanel").Inactive();
    }

    /// <summary>
    /// Rejects a value outside the enum, such as one cast from an unknown number, before a picture
    /// path is made from it.
    /// </summary>
    public static Sprite SpriteFor(CrateRank crateRank) => Enum.IsDefined(crateRank)
        ? Sprite.At(crateRank.Picture())
        : throw new ArgumentException("Unexpected CrateRank value.", nameof(crateRank));

    public static string CrateName(CrateRank crateRank) => $"{crateRank.Localized()}の宝箱";

    public static string CrateDescription(CrateRank crateRank) => $"{crateRank.Localized()}色に輝く宝箱\n中に何が入っているかは分からない";

    /// <summary>
    /// The offer is set before the dialog opens, so that it does not open on the previous one. The
    /// task completes after the dialog has closed.
    /// </summary>
    public Task<Selected> Choose(Checkpoint.Treasure treasure)
    {
        (crateRank.Value, relic.Value) = (treasure.Crate, treasure.Relic);
        return Ask((crateTakeButton, Selected.Crate), (relicTakeButton, Selected.Relic));
    }

    protected override void OnStarted()
    {
        // All three values are worked out before any is assigned, so a rank that SpriteFor rejects
        // leaves the crate's side unchanged.
        crateRank.Subscribe(rank => (crateImage.Sprite, crateNameText.Text, crateDescriptionText.Text) =
            (SpriteFor(rank), CrateName(rank), CrateDescription(rank))).AddTo(this);
        relic.Subscribe(offered =>
        {
            relicImage.SetRelic(offered);
            (relicNameText.Text, relicDescriptionText.Text) = (offered?.relicName ?? "", offered?.Description() ?? "");
            // Without a relic the texts are empty and this button is off, so only the crate can be
            // taken.
            relicTakeButton.Interactable = offered is not null;
        }).AddTo(this);
    }

    /// <summary>
    /// Both offers go through this one layout and so stay alike. The picture's row is held to 230
    /// high, while the glow behind it is 1.7 times that, 391, and reaches beyond the row.
    /// </summary>
    private static SceneObject Offer(string note, SceneObject picture, SceneObject name, SceneObject description, SceneObject button) =>
        Kit.Well(
                Kit.Text(note, Theme.Text.Caption).Centered(),
                Kit.Stack(Kit.Icon("kit/glow", PictureSize * 1.7f).Tinted(Theme.Colors.Gold.WithAlpha(0.4f)).Glowing(), picture)
                    .High(PictureSize),
                name.Centered(),
                description.Centered().High(100),
                button)
            .Padded(Theme.Space.Wide).Flexible();
}

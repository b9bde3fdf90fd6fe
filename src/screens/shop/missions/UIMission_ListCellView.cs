/*
 * Draws one mission row: goal text, progress bar, count against goal, and either the claim button
 * or the received tag. Build creates the button and the tag in the same stack, and SetData shows
 * exactly one of them, depending on IsReceived.
 */
namespace Tavren.Screens.Shop;

/// <summary>One mission: its goal, how far it has come, and its reward.</summary>
public sealed class UIMission_ListCellView : OfferCellView<MissionData>
{
    private Label descriptionText = null!;
    private Slider countBar = null!;
    private Label countText = null!;
    private Label normText = null!;
    private Button acceptButton = null!;
    private SceneObject acceptedText = null!;

    public static Template Template { get; } = new("MissionCell", () => new UIMission_ListCellView().Build());

    /// <summary>
    /// A property, so that it reads the field when asked; Build fills acceptButton only after the
    /// cell has been constructed.
    /// </summary>
    protected override Button OfferButton => acceptButton;

    protected override void SetData(SelectableCellViewData<MissionData> viewData)
    {
        var (mission, goal) = (viewData.Data, viewData.Data.Master.NormaCount);
        Object.Name = $"cellView{mission.MissionCode}";
        (descriptionText.Text, countText.Text, normText.Text) = (mission.Master.NormaText, $"{mission.Count}", $"{goal}");
        // The cast keeps the fraction, so 3 of 10 gives 0.3 where whole-number division would give
        // 0. The goal has to be above zero.
        countBar.Value = (float)mission.Count / goal;
        // The colour follows the mission's own achieved state, not a comparison of the two numbers
        // shown.
        countText.Color = mission.Progress.IsAchieved ? Theme.Colors.Gold : Color.White;
        (acceptButton.Object.IsActive, acceptedText.IsActive) = (!mission.IsReceived, mission.IsReceived);
        // The button stays visible until the reward is received, so a mission that cannot be
        // claimed yet shows it disabled.
        acceptButton.Interactable = mission.IsClaimable;
    }

    /// <summary>
    /// The gem picture and its "x 500" are fixed here and not written by SetData, so another reward
    /// amount means changing this layout.
    /// </summary>
    private SceneObject Build() => Kit.ListRow(
        this,
        Kit.Stack(
            Kit.Picture("kit/socket").Stretched(),
            GemPile.Build(108).At(0, 14, 0),
            Kit.Text(out _, "x 500", Theme.Text.Small, "rewardText").Anchored(Anchor.Bottom, 0, Theme.Space.Tight)).Sized(144, 144),
        Kit.Column(
            Kit.Text(out descriptionText, "", Theme.Text.Heading),
            Kit.Row(
                Kit.Text(out _, "達成度", Theme.Text.Caption, "challengeText"),
                Kit.Gauge(out countBar, GaugeKind.Experience).Flexible(),
                Kit.Row(
                    Kit.Text(out countText, "", Theme.Text.Number),
                    Kit.Text("/", Theme.Text.Caption),
                    Kit.Text(out normText, "", Theme.Text.Strong)).Spaced(Theme.Space.Tight).Aligned(Align.End).Wide(150)))
            .Aligned(Align.Center).Flexible(),
        Kit.Stack(
            Kit.SecondaryButton("受け取る", out acceptButton).Wide(280),
            Kit.Tag("受け取り済み", Theme.Colors.Faint).Named(nameof(acceptedText)).As(out acceptedText)).Wide(280)).Spaced(Theme.Space.Wide);
}

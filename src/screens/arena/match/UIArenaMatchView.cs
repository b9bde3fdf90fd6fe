/*
 * Lays out the match screen and gives the presenter its widgets. Build makes the view, its
 * opponent cards and the curtain together, and the presenter then pairs cards with opponents by
 * array index.
 */
using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>Three opponents down the right side, which leaves the left to the player's formation.</summary>
public sealed class UIArenaMatchView : ScreenFrameView
{
    private const int OPPONENT_COUNT = 3;

    /// <summary>
    /// Starts as three nulls; Card fills each slot while Build lays out the panel.
    /// </summary>
    public readonly UIArenaMatchOpponentView[] opponents = new UIArenaMatchOpponentView[OPPONENT_COUNT];
    public readonly TeamComp tutorialOpponent = AssetStore.Shipped.Load<TeamComp>("teams", "training");

    public Button backButton = null!;
    public Button reloadButton = null!;
    public PartySummary playerParty = null!;
    public ScreenCurtain curtain = null!;

    [Template("UIBase/UIArenaMatch")]
    public static SceneObject Build()
    {
        var view = new UIArenaMatchView();
        var margin = Theme.Space.Margin;
        // The curtain is added last, after the cards and the party summary, so that it can cover
        // them.
        return Kit.Screen(view, "",
                Kit.BackButton(out view.backButton),
                PartySummary.Build(out view.playerParty).Anchored(Anchor.BottomLeft, margin, margin),
                Kit.Panel([
                        Kit.Row(Kit.Heading("対戦相手を選ぶ").Flexible(), Kit.SmallButton("更新", out view.reloadButton, Icons.Switch)),
                        .. Enumerable.Range(0, OPPONENT_COUNT).Select(view.Card),
                    ])
                    .Sized(880, 1000).Anchored(Anchor.Right, -margin))
            .With(ScreenCurtain.Build(out view.curtain, defaultIsOpen: true));
    }

    /// <summary>
    /// Reads the button of each card, so it can be called only once Build has filled the array.
    /// </summary>
    public void SwitchInteractable(bool interactable)
    {
        foreach (var button in opponents.Select(card => card.Button).Append(reloadButton))
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>
    /// The out argument writes the new view straight into its array slot. Names count from one, so
    /// index 0 becomes opponent1.
    /// </summary>
    private SceneObject Card(int index) => UIArenaMatchOpponentView.Build(out opponents[index]).Flexible().Named($"opponent{index + 1}");
}

/*
 * Holds the frame and behaviour that the detail cards share. A subclass passes its own parts to
 * Card, which assigns the common fields and puts the details and the flavour text into one scroll
 * area, with one of the two active at a time. Once started, the component swaps them on clicks of
 * the switch button. A subclass whose things can be worn calls ShowHolder from its SetData.
 */
using R3;
using Tavren.Masters;

namespace Tavren.UI.ViewFragment;

/// <summary>A card that shows one owned thing in full, with a button that flips between its details and its flavour text.</summary>
public abstract class DetailPanel : Component
{
    private protected const string NOTHING = "-";

    public TavrenIcon icon = null!;

    /// <summary>The portrait of whoever wears it.</summary>
    public Image dotImage = null!;
    public Label nameText = null!;
    public Label flavorText = null!;
    public Button switchButton = null!;

    private SceneObject details = null!;
    /// <summary>
    /// Starts true to match Card, which leaves the flavour text inactive. New data does not reset
    /// it, so the side last chosen stays.
    /// </summary>
    private bool switchFlag = true;

    protected override void OnStarted() => switchButton.ThrottledClicks.Subscribe(_ => ShowDetails(!switchFlag)).AddTo(this);

    /// <summary>The card, which takes what is left of its column.</summary>
    private protected SceneObject Card(SceneObject? subtitle, SceneObject? body, SceneObject detail) => Kit.Column(
        this,
        Kit.Row(
            Kit.ItemIcon(out icon).With(Kit.Icon(out dotImage, size: 60).Anchored(Anchor.TopLeft, -12, 12).Inactive()),
            Kit.Column(Kit.Text(out nameText, NOTHING, Theme.Text.Heading), subtitle).Aligned(Align.Center).Spaced(0).Flexible(),
            Kit.IconButton(Icons.Switch, out switchButton, Theme.Size.Control)),
        body,
        Kit.Well(Kit.Scroll(out _, detail.As(out details), Kit.Paragraph(out flavorText, "", Theme.Text.Note).Inactive()))
            .Padded(new Edges(Theme.Space.Wide, Theme.Space.Tight, 0, Theme.Space.Tight)).Flexible()).Flexible();

    private protected void ShowHolder(int? id, IReadOnlyDictionary<int, int>? characterCodes)
    {
        var code = 0;
        dotImage.Object.IsActive = id is { } worn && characterCodes?.TryGetValue(worn, out code) == true;
        // The master is looked up only after a hit; a null id, no dictionary or an unlisted id
        // hides the portrait and loads the transparent sprite.
        dotImage.Sprite =
            UISpriteUtil.Load(dotImage.Object.IsActive ? MasterSet.Shipped.CharacterMasterDao.FindByCode(code).DotImage : null);
    }

    private void ShowDetails(bool shown) => (switchFlag, details.IsActive, flavorText.Object.IsActive) = (shown, shown, !shown);
}

/*
 * Draws one row of the preset list and reports presses on its two buttons. Template makes a row
 * through Build, which fills the control fields that OnCreated and SetData rely on. The row saves
 * and loads nothing itself: it hands itself to whichever callback has been set.
 */
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>A preset slot: its number, its three members, and the buttons that save the party into it and load it back.</summary>
public sealed class UIPartyPreset_ListCellView : SelectableListCellView<PresetPartyData?>
{
    /// <summary>
    /// Build draws the row Theme.Space.Tight shorter than this, so rows laid out at this pitch keep
    /// a gap between them.
    /// </summary>
    public const float ROW_HEIGHT = 300;

    public Label partyNameText = null!;
    public PartyPresetUnitPanel unit1Panel = null!;
    public PartyPresetUnitPanel unit2Panel = null!;
    public PartyPresetUnitPanel unit3Panel = null!;
    public Button saveButton = null!;
    public Button loadButton = null!;

    public Action<UIPartyPreset_ListCellView>? clickSave { get; set; }

    public Action<UIPartyPreset_ListCellView>? clickLoad { get; set; }

    public static Template Template { get; } = new("PartyPresetCell", () => new UIPartyPreset_ListCellView().Build());

    public void OnClickSave() => clickSave?.Invoke(this);

    public void OnClickLoad() => clickLoad?.Invoke(this);

    /// <summary>
    /// Empty, so selecting a row leaves its look as it is.
    /// </summary>
    protected override void SelectedChanged(bool selected)
    {
    }

    protected override void SetData(SelectableCellViewData<PresetPartyData?> viewData)
    {
        // Slots count from 0 while the title counts from 1: slot 0 is named cellView0 and titled
        // パーティ1.
        var slot = ((UIPartyPresetCellViewData)viewData).PartySlot;
        Object.Name = $"cellView{slot}";
        partyNameText.Text = $"パーティ{slot + 1}";
        var preset = viewData.Data;
        // The panels are set even without a preset, with null, since a reused row may still hold
        // another slot's members.
        unit1Panel.SetData(preset?.GetCharacter1(preset.SavedCharacters));
        unit2Panel.SetData(preset?.GetCharacter2(preset.SavedCharacters));
        unit3Panel.SetData(preset?.GetCharacter3(preset.SavedCharacters));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed once per row rather than in SetData, where each rebinding would add another
        // handler and one press would fire several times.
        saveButton.ThrottledClicks.Subscribe(_ => OnClickSave()).AddTo(this);
        loadButton.ThrottledClicks.Subscribe(_ => OnClickLoad()).AddTo(this);
    }

    private SceneObject Build() => Kit.ListRow(
        this,
        Kit.Column(
            Kit.Row(
                Kit.Text(out partyNameText, "", Theme.Text.Heading).Flexible(),
                Kit.SmallButton("保存", out saveButton),
                Kit.SmallButton("読込", out loadButton)).Spaced(Theme.Space.Normal).Centered(),
            Kit.Row(
                PartyPresetUnitPanel.Build(out unit1Panel, "unit1Panel").Flexible(),
                PartyPresetUnitPanel.Build(out unit2Panel, "unit2Panel").Flexible(),
                PartyPresetUnitPanel.Build(out unit3Panel, "unit3Panel").Flexible()).Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Tight).Flexible()).High(ROW_HEIGHT - Theme.Space.Tight);
}

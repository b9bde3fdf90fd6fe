/*
 * Shows one party as a power total, a grid of tappable cells and three member panels. Build
 * creates the component and fills its fields and arrays, after which SetData can be called again
 * for each party to show. Once started, the component turns a tap on a cell into a call of
 * ClickPosition; the preset button and the members' detail buttons are not wired here.
 */
using R3;
using Tavren.Battles;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A party's power, its 3 × 3 formation, and its three members. A tap on a cell is handed to <see cref="ClickPosition"/>.</summary>
public sealed class PartyPanel : Component
{
    public delegate void ClickPositionHandler(PartyPosition position);

    private const float CELL = 96;

    public Label partyPowerText = null!;
    public Button presetButton = null!;
    public PartyUnitPanel unit1Panel = null!;
    public PartyUnitPanel unit2Panel = null!;
    public PartyUnitPanel unit3Panel = null!;

    /// <summary>
    /// Both arrays are indexed by the number of a PartyPosition, so a cell's button and icon share
    /// an index.
    /// </summary>
    private readonly Button[] positionButtons = new Button[Party.CELL_COUNT];
    private readonly TavrenIcon[] characterIcons = new TavrenIcon[Party.CELL_COUNT];

    /// <summary>Called with the position of a tapped cell, when set.</summary>
    public ClickPositionHandler? ClickPosition { get; set; }

    /// <summary>
    /// The position's number must lie from 0 to Party.CELL_COUNT - 1.
    /// </summary>
    public TavrenIcon CharacterIcon(PartyPosition position) => characterIcons[(int)position];

    public static SceneObject Build()
    {
        var panel = new PartyPanel();
        var cells = Enumerable.Range(0, Party.CELL_COUNT).Select(index =>
            Kit.ItemIcon(out panel.characterIcons[index], CELL).Pressable(out panel.positionButtons[index])
                .Named($"position{(PartyPosition)index}Button")).ToArray();
        // The grid's side is three cells and the two gaps between them: 96 * 3 = 288, plus twice
        // the tight space.
        return Kit.Panel(
            panel,
            Kit.Row(
                Kit.Text("総戦闘力", Theme.Text.Caption),
                Kit.Text(out panel.partyPowerText, "", Theme.Text.Heading).Flexible(),
                Kit.SmallButton("プリセット", out panel.presetButton)).Spaced(Theme.Space.Normal).Centered(),
            Kit.Row(
                Kit.Grid(3, CELL, cells).Sized(CELL * 3 + Theme.Space.Tight * 2, CELL * 3 + Theme.Space.Tight * 2),
                PartyUnitPanel.Build(out panel.unit1Panel, "unit1Panel").Flexible(),
                PartyUnitPanel.Build(out panel.unit2Panel, "unit2Panel").Flexible(),
                PartyUnitPanel.Build(out panel.unit3Panel, "unit3Panel").Flexible()).Spaced(Theme.Space.Tight))
            .Named("PartyPanel");
    }

    public void SetData(PartyData party)
    {
        partyPowerText.Text = $"{party.GetPower()}";
        // A position that Characters does not yield would keep the icon of the party shown before.
        foreach (var (position, character) in party.Characters(GameController.Instance.PlayerManager))
        {
            if (character is null)
            {
                characterIcons[(int)position].Clear();
            }
            else
            {
                characterIcons[(int)position].SetData(character);
            }
        }

        unit1Panel.SetData(party.GetCharacter1());
        unit2Panel.SetData(party.GetCharacter2());
        unit3Panel.SetData(party.GetCharacter3());
    }

    protected override void OnStarted()
    {
        foreach (var (index, button) in positionButtons.Index())
        {
            // The handler is read at each tap, so it may be set or replaced after the start; with
            // none set, a tap does nothing.
            button.ThrottledClicks.Subscribe(_ => ClickPosition?.Invoke((PartyPosition)index)).AddTo(this);
        }
    }
}

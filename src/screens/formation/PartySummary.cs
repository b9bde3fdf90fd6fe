/*
 * Shows a party's three faces and its total power in one strip. Build creates the component
 * together with its tree and returns both, the component through the out parameter. Show can then
 * be called for each new party, and overwrites the power and the icons in place.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens;

/// <summary>The strip under a formation: its members' faces, their total power, and how to change them.</summary>
public sealed class PartySummary : Component
{
    private readonly TavrenIcon[] unitIcons = new TavrenIcon[Tariff.PARTY_SIZE];
    private Label playerPowerText = null!;

    public static SceneObject Build(out PartySummary summary)
    {
        // The second variable is needed because a lambda cannot capture an out parameter, and the
        // one that fills unitIcons needs the component.
        var built = summary = new PartySummary();
        // Spreading the Select runs it at once, so the array is full when Build returns. Seat
        // index 0 becomes playerUnit1Icon.
        return Kit.Panel(
                summary,
                Kit.Row([
                    .. built.unitIcons.Index().Select(seat =>
                        Kit.ItemIcon(out built.unitIcons[seat.Index], 112).Named($"playerUnit{seat.Index + 1}Icon")),
                    Kit.Column(
                            Kit.Plate(
                                Kit.Text("総戦闘力", Theme.Text.Caption),
                                Kit.Text(out summary.playerPowerText, "", Theme.Text.Number).Aligned(Align.End).Flexible()),
                            Kit.Text("マスをタップして編成", Theme.Text.Caption).Centered())
                        .Spaced(Theme.Space.Tight).Aligned(Align.Center).Flexible()]))
            .Padded(Theme.Space.Wide, Theme.Space.Normal + 4).Wide(820).Named(nameof(PartySummary));
    }

    public void Show(PartyData party)
    {
        playerPowerText.Text = $"{party.GetPower()}";
        // Zip pairs seats by order and stops at the shorter side, so PARTY_SIZE and this list of
        // three have to change together.
        foreach (var (icon, member) in unitIcons.Zip([party.GetCharacter1(), party.GetCharacter2(), party.GetCharacter3()]))
        {
            icon.SetData(member);
        }
    }
}

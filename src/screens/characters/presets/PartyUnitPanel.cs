/*
 * Shows one party member in a well: face, name, power and gear. The static Build creates the
 * panel, hands it out and fills its fields, which SetData needs. SetData leaves the face and gear
 * to GearRows and uses the member it gives back for the rest.
 */
using Tavren.Characters;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A party member's face, name and bare power, with its gear as the player owns it now.</summary>
public sealed class PartyUnitPanel : Component
{
    public TavrenIcon unitCharacterIcon = null!;
    public Label unitNameText = null!;
    public Label unitPowerLabel = null!;
    public Label unitPowerText = null!;
    public readonly GearRows gear = new();
    public Button unitDetailButton = null!;

    public static SceneObject Build(out PartyUnitPanel panel, string name)
    {
        panel = new PartyUnitPanel();
        // Shares the preset panel's size of 72 for gear; the face is half as large again, 108.
        const float Icon = PartyPresetUnitPanel.ICON;
        return Kit.Well(
            panel,
            Kit.Column(
                Kit.Row(
                    Kit.ItemIcon(out panel.unitCharacterIcon, Icon * 1.5f).Pressable(out panel.unitDetailButton),
                    Kit.Column(
                        Kit.Text(out panel.unitNameText, "", Theme.Text.Heading),
                        Kit.Row(Kit.Text(out panel.unitPowerLabel, "戦闘力", Theme.Text.Caption), Kit.Text(out panel.unitPowerText, ""))
                            .Spaced(Theme.Space.Tight))).Spaced(Theme.Space.Tight),
                panel.gear.Build(Icon))
                .Spaced(Theme.Space.Tight / 2).Padded(Theme.Space.Tight)).Named(name);
    }

    /// <summary>Shows a member, or empties the panel and its detail button for none (or id 0).</summary>
    public void SetData(CharacterData? character)
    {
        // Null comes back for an id of 0 as well as for no character, so the lines below must test
        // member, not character.
        var member = gear.ShowMember(unitCharacterIcon, character);
        unitNameText.Text = member?.Master.CharacterName ?? "";
        unitPowerText.Text = member is null ? "" : $"{member.Power}";
        // The caption is hidden too, or it would stand beside an empty number.
        unitPowerLabel.Object.IsActive = member is not null;
        unitDetailButton.Interactable = member is not null;
    }
}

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
    public TavrenIcon unitWeponIcon = null!;
    public TavrenIcon unitArmorIcon = null!;
    public TavrenIcon unitAccessory1Icon = null!;
    public TavrenIcon unitAccessory2Icon = null!;
    public TavrenIcon unitAccessory3Icon = null!;
    public TavrenIcon unitSigil1Icon = null!;
    public TavrenIcon unitSigil2Icon = null!;
    public TavrenIcon unitSigil3Icon = null!;
    public Button unitDetailButton = null!;

    public static SceneObject Build(out PartyUnitPanel panel, string name)
    {
        panel = new PartyUnitPanel();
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
                Kit.Row(
                    Kit.ItemIcon(out panel.unitWeponIcon, Icon),
                    Kit.ItemIcon(out panel.unitArmorIcon, Icon),
                    Kit.ItemIcon(out panel.unitAccessory1Icon, Icon),
                    Kit.ItemIcon(out panel.unitAccessory2Icon, Icon),
                    Kit.ItemIcon(out panel.unitAccessory3Icon, Icon)).Spaced(Theme.Space.Tight / 2),
                Kit.Row(
                    Kit.ItemIcon(out panel.unitSigil1Icon, Icon),
                    Kit.ItemIcon(out panel.unitSigil2Icon, Icon),
                    Kit.ItemIcon(out panel.unitSigil3Icon, Icon)).Spaced(Theme.Space.Tight / 2))
                .Spaced(Theme.Space.Tight / 2).Padded(Theme.Space.Tight)).Named(name);
    }

    /// <summary>Shows a member, or empties the panel and its detail button for none (or id 0).</summary>
    public void SetData(CharacterData? character)
    {
        var member = character is { Id: not 0 } ? character : null;
        if (member is null)
        {
            unitCharacterIcon.Clear();
        }
        else
        {
            unitCharacterIcon.SetData(member);
        }

        unitNameText.Text = member?.Master.CharacterName ?? "";
        unitPowerText.Text = member is null ? "" : $"{member.Power}";
        unitPowerLabel.Object.IsActive = member is not null;
        unitDetailButton.Interactable = member is not null;
        PartyIcons.ShowGear(member, [unitWeponIcon, unitArmorIcon, unitAccessory1Icon, unitAccessory2Icon, unitAccessory3Icon],
            [unitSigil1Icon, unitSigil2Icon, unitSigil3Icon]);
    }
}

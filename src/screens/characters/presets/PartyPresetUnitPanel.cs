using Tavren.Characters;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A preset's member with the five pieces and three sigils it was saved with, as far as the player still owns them.</summary>
public sealed class PartyPresetUnitPanel : Component
{
    public const float ICON = 72;

    public TavrenIcon unitCharacterIcon = null!;
    public TavrenIcon unitWeponIcon = null!;
    public TavrenIcon unitArmorIcon = null!;
    public TavrenIcon unitAccessory1Icon = null!;
    public TavrenIcon unitAccessory2Icon = null!;
    public TavrenIcon unitAccessory3Icon = null!;
    public TavrenIcon unitSigil1Icon = null!;
    public TavrenIcon unitSigil2Icon = null!;
    public TavrenIcon unitSigil3Icon = null!;
    public Button unitDetailButton = null!;

    public static SceneObject Build(out PartyPresetUnitPanel panel, string name)
    {
        panel = new PartyPresetUnitPanel();
        return Kit.Well(
            panel,
            Kit.Row(
                Kit.ItemIcon(out panel.unitCharacterIcon, TavrenIcon.SIZE).Pressable(out panel.unitDetailButton),
                Kit.Column(
                    Kit.Row(
                        Kit.ItemIcon(out panel.unitWeponIcon, ICON),
                        Kit.ItemIcon(out panel.unitArmorIcon, ICON),
                        Kit.ItemIcon(out panel.unitAccessory1Icon, ICON),
                        Kit.ItemIcon(out panel.unitAccessory2Icon, ICON),
                        Kit.ItemIcon(out panel.unitAccessory3Icon, ICON)).Spaced(Theme.Space.Tight / 2),
                    Kit.Row(
                        Kit.ItemIcon(out panel.unitSigil1Icon, ICON),
                        Kit.ItemIcon(out panel.unitSigil2Icon, ICON),
                        Kit.ItemIcon(out panel.unitSigil3Icon, ICON)).Spaced(Theme.Space.Tight / 2))
                    .Spaced(Theme.Space.Tight / 2)).Spaced(Theme.Space.Tight).Centered()).Named(name);
    }

    /// <summary>Shows a member, or clears every icon for none (or id 0).</summary>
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

        PartyIcons.ShowGear(member, [unitWeponIcon, unitArmorIcon, unitAccessory1Icon, unitAccessory2Icon, unitAccessory3Icon],
            [unitSigil1Icon, unitSigil2Icon, unitSigil3Icon]);
    }
}

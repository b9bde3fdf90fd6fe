using Tavren.Characters;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A preset's member with the five pieces and three sigils it was saved with, as far as the player still owns them.</summary>
public sealed class PartyPresetUnitPanel : Component
{
    public const float ICON = 72;

    public TavrenIcon unitCharacterIcon = null!;
    public readonly GearRows gear = new();
    public Button unitDetailButton = null!;

    public static SceneObject Build(out PartyPresetUnitPanel panel, string name)
    {
        panel = new PartyPresetUnitPanel();
        return Kit.Well(
            panel,
            Kit.Row(
                Kit.ItemIcon(out panel.unitCharacterIcon, TavrenIcon.SIZE).Pressable(out panel.unitDetailButton),
                panel.gear.Build(ICON)).Spaced(Theme.Space.Tight).Centered()).Named(name);
    }

    /// <summary>Shows a member, or clears every icon for none (or id 0).</summary>
    public void SetData(CharacterData? character) => gear.ShowMember(unitCharacterIcon, character);
}

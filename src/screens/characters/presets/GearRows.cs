using Tavren.Characters;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A member's five pieces over its three sigils, looked up among what the player owns now.</summary>
public sealed class GearRows
{
    public TavrenIcon unitWeponIcon = null!;
    public TavrenIcon unitArmorIcon = null!;
    public TavrenIcon unitAccessory1Icon = null!;
    public TavrenIcon unitAccessory2Icon = null!;
    public TavrenIcon unitAccessory3Icon = null!;
    public TavrenIcon unitSigil1Icon = null!;
    public TavrenIcon unitSigil2Icon = null!;
    public TavrenIcon unitSigil3Icon = null!;

    public SceneObject Build(float size) => Kit.Column(
            Kit.Row(
                Kit.ItemIcon(out unitWeponIcon, size),
                Kit.ItemIcon(out unitArmorIcon, size),
                Kit.ItemIcon(out unitAccessory1Icon, size),
                Kit.ItemIcon(out unitAccessory2Icon, size),
                Kit.ItemIcon(out unitAccessory3Icon, size)).Spaced(Theme.Space.Tight / 2),
            Kit.Row(
                Kit.ItemIcon(out unitSigil1Icon, size),
                Kit.ItemIcon(out unitSigil2Icon, size),
                Kit.ItemIcon(out unitSigil3Icon, size)).Spaced(Theme.Space.Tight / 2))
        .Spaced(Theme.Space.Tight / 2);

    /// <summary>Shows a member's face and gear, or clears them for none (or id 0); gives the member shown.</summary>
    public CharacterData? ShowMember(TavrenIcon face, CharacterData? character)
    {
        var member = character is { Id: not 0 } ? character : null;
        if (member is null)
        {
            face.Clear();
        }
        else
        {
            face.SetData(member);
        }

        Show(member);
        return member;
    }

    /// <summary>An id that is 0, or of something sold since, clears its icon; so does a missing character.</summary>
    private void Show(CharacterData? character)
    {
        var player = GameController.Instance.PlayerManager;
        foreach (var (index, icon) in new[] { unitWeponIcon, unitArmorIcon, unitAccessory1Icon, unitAccessory2Icon, unitAccessory3Icon }.Index())
        {
            var id = character?.EquipmentIds.ElementAtOrDefault(index) ?? 0;
            icon.SetData(id == 0 ? null : player.GetEquipmentData(id));
        }

        foreach (var (index, icon) in new[] { unitSigil1Icon, unitSigil2Icon, unitSigil3Icon }.Index())
        {
            var id = character?.SigilIds.ElementAtOrDefault(index) ?? 0;
            icon.SetData(id == 0 ? null : player.GetSigilData(id));
        }
    }
}

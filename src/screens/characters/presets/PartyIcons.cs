using Tavren.Characters;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>Fills a member panel's gear icons from the ids a character holds, looked up among what the player owns now.</summary>
public static class PartyIcons
{
    /// <summary>An id that is 0, or of something sold since, clears its icon; so does a missing character.</summary>
    public static void ShowGear(CharacterData? character, IReadOnlyList<TavrenIcon> equipmentIcons, IReadOnlyList<TavrenIcon> sigilIcons)
    {
        var player = GameController.Instance.PlayerManager;
        foreach (var (index, icon) in equipmentIcons.Index())
        {
            var id = character?.EquipmentIds.ElementAtOrDefault(index) ?? 0;
            icon.SetData(id == 0 ? null : player.GetEquipmentData(id));
        }

        foreach (var (index, icon) in sigilIcons.Index())
        {
            var id = character?.SigilIds.ElementAtOrDefault(index) ?? 0;
            icon.SetData(id == 0 ? null : player.GetSigilData(id));
        }
    }
}

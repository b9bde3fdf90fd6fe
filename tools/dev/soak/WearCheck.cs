using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>One piece of equipment is worn in one slot at most, and one sigil carried in one slot at most, over all the characters.</summary>
internal static class WearCheck
{
    /// <summary>The pieces and sigils that a side holds in more than one slot, each with where it is held.</summary>
    public static IEnumerable<string> Twice(PlayerData player)
    {
        foreach (var (kind, held) in new[]
        {
            ("piece", player.Characters.SelectMany(each => each.EquipmentIds.Select((id, slot) => (each.Id, Slot: slot, Thing: id)))),
            ("sigil", player.Characters.SelectMany(each => each.SigilIds.Select((id, slot) => (each.Id, Slot: slot, Thing: id)))),
        })
        {
            foreach (var twice in held.Where(each => each.Thing != 0).GroupBy(each => each.Thing).Where(group => group.Count() > 1))
            {
                yield return $"{kind} {twice.Key} is held by {string.Join(" and ", twice.Select(each => $"character {each.Id} in slot {each.Slot}"))}";
            }
        }
    }
}

using Tavren.Battles;
using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Screens.Arena;

/// <summary>The preset units of a room match: every character of the cast, at a few levels and without equipment.</summary>
public static class RoomPresets
{
    private static readonly int[] Levels = [20, 40];

    public static CharacterSnapshotProvider Shipped()
    {
        var cast = MasterSet.Shipped.CharacterMasterDao.List.OrderBy(master => master.Id);
        return new([.. from level in Levels from master in cast select Preset(master, level)]);
    }

    private static CharacterSnapshot Preset(CharacterMaster master, int level)
    {
        var exp = CharacterLevel.Of(level).RequiredMinExp();
        var shown = new CharacterSnapshot { Master = master, Rank = CharacterRank.S, Exp = exp }.Restore().Level;
        return new() { Master = master, Rank = CharacterRank.S, Exp = exp, Label = $"{master.CharacterName} Lv.{shown}" };
    }
}

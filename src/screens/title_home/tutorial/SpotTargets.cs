using Tavren.Battles;
using Tavren.Screens.Arena;
using Tavren.Screens.Characters;
using Tavren.Screens.Dungeon;

namespace Tavren.Screens.TitleHome;

/// <summary>The pixels of each control that the tutorial points at, or null while its screen is not open.</summary>
internal static class SpotTargets
{
    /// <summary>A formation's marker as the battle's camera sees it, in canvas units.</summary>
    private static readonly Vector2 CellSize = new(190, 100);

    public static Box? DungeonTab() => Shown<BottomNavPanel>()?.dungeonButton.Rect.ScreenBox;

    public static Box? ArenaTab() => Shown<BottomNavPanel>()?.arenaButton.Rect.ScreenBox;

    public static Box? FirstFloor() => Shown<UIDungeon2View>()?.dungeon1Button.Rect.ScreenBox;

    public static Box? Departure() => Shown<UIDungeonMatchView>()?.readyButton.Rect.ScreenBox;

    public static Box? FreeMatch() => Shown<UIArenaView>()?.freeButton.Rect.ScreenBox;

    public static Box? FirstOpponent() => Shown<UIArenaMatchView>()?.opponents[0].Button.Rect.ScreenBox;

    public static Box? FirstCharacter() =>
        Scenes.Components<UIPartySelect_RowCellView>().FirstOrDefault(cell => cell.DataIndex == 0)?.Object.Rect.ScreenBox;

    public static Box? FormationCell() => Shown<UIParty3DView>()?.ScreenPointOf(Formation.FrontCenter) is { } middle
        ? new Box(middle, middle).Grow(CellSize / 2 * Canvas.ScreenScale)
        : null;

    private static T? Shown<T>()
        where T : Component => Scenes.Components<T>().LastOrDefault();
}

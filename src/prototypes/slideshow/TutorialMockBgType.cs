namespace Tavren.Prototypes;

/// <summary>The slideshow's backgrounds: a stage, and the screen that the tutorial pretends is open on it.</summary>
public enum TutorialMockBgType
{
    BlackBg,
    OpeningBg,
    GuildBg,
    FirstCharaGetBg,
    HomeBg,
    DungeonBg,
    DungeonFloorBg,
    ReadyToExploreBeforeBg,
    ReadyToExploreFormationBeforeBg,
    CharacterSelectBg,
    ReadyToExploreFormationAfterBg,
    ReadyToExploreAfterBg,
    DungeonMapBeforeBg,
    DungeonBattleBg,
    DungeonResultBg,
    DungeonMapAfterBg,
    ViewArenaBg,
    ArenaBg,
    ReadyToMatchBeforeBg,
    ReadyToMatchFormationBeforeBg,
    ReadyToMatchFormationAfterBg,
    ReadyToMatchAfterBg,
    ArenaBattleBg,
    ArenaResultBg,
}

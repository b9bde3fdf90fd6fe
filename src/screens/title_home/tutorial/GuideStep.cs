namespace Tavren.Screens.TitleHome;

/// <summary>Where the guide stands in her script: the line that she is saying, or what she waits for.</summary>
public enum GuideStep
{
    None,
    Greeting,
    Registration,
    Naming,
    OfferFirst,
    ChoosingFirst,
    ToDungeon,
    DungeonIntroduced,
    Formation,
    SetOut,
    Exploring,
    Depths,
    Treasure,
    OfferSecond,
    ChoosingSecond,
    PartySize,
    Tactics,
    ClearFloor,
    ToArena = 300,
    ArenaIntroduced,
    Training,
    InTraining,
    FirstMatch = 401,
    OfferThird,
    ChoosingThird,
    FreeMatches,
    RankMatches,
    Finished,
}

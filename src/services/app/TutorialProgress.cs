namespace Tavren.Services;

/// <summary>The values of <see cref="PlayerData.TutorialProgress"/>: how many of the tutorial's companions have been chosen.</summary>
public static class TutorialProgress
{
    public const int None = 0;
    public const int FirstCompanion = 1;
    public const int SecondCompanion = 2;
    public const int Finished = 3;
}

/// <summary>The values of <see cref="GameController.TutorialState"/>, which lasts only until the next login.</summary>
public static class TutorialState
{
    public const int None = 0;
    public const int FirstRun = 2;
    public const int DungeonDone = 3;
    public const int TrainingMatch = 4;
    public const int Finished = 5;
}

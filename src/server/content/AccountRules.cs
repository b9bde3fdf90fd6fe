using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Server;

/// <summary>What an account starts with, and its limits.</summary>
public sealed record AccountRules
{
    public required PlayerApiData NewAccount { get; init; }

    public required IReadOnlyList<WelcomePresent> WelcomePresents { get; init; }

    /// <summary>The characters among whom each step of the tutorial lets the player choose.</summary>
    public required IReadOnlyList<IReadOnlyList<CharacterMaster>> TutorialChoices { get; init; }

    public required CharacterRank MaxRank { get; init; }

    public required int MaxNameLength { get; init; }

    public required GuessLimit WrongGuesses { get; init; }

    /// <summary>After this many wrong data-link passwords within this time, even the right one is refused.</summary>
    public sealed record GuessLimit(int Count, int Minutes);
}

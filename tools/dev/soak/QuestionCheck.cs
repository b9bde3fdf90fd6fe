/*
 * Counts the continue questions among the game's screens, holds them against the ledger's open
 * match and run, and hands each mismatch to the fault log.
 */
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;

namespace Tavren.Dev.Soak;

/// <summary>Home asks one question for each match or run left open, and none once it is settled.</summary>
internal static class QuestionCheck
{
    public static void Check(HeadlessGame game, Ledger ledger, FaultLog faults)
    {
        var (matches, runs) = (game.Screens.OfType<UIHome_ArenaContinuePresenter>().Count(),
            game.Screens.OfType<UIHome_DungeonContinuePresenter>().Count());
        // Each kind has its own limit: one match and one run question together pass, while two and
        // none do not.
        if (matches > 1 || runs > 1)
        {
            faults.Fault("two-questions", $"home asks {matches} questions about a match left open and {runs} about a run, at once");
        }

        // Checked one way only: an open match that home does not ask about passes.
        if (matches > 0 && ledger.OpenMatch is null)
        {
            faults.Fault("question-for-nothing", "home asks about a match left open, and the server holds none", once: "match");
        }

        // Shares its fault name with the match's case, and differs from it by the value of once.
        if (runs > 0 && ledger.OpenRun is null)
        {
            faults.Fault("question-for-nothing", "home asks about a run left open, and the server holds none", once: "run");
        }
    }
}

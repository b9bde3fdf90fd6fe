using Tavren.Playtesting;
using static Tavren.Dungeons.DungeonRun;
using static Tavren.Dungeons.DungeonRun.State;

namespace Tavren.Dev.Soak;

/// <summary>What a run that stands on the map differs by is a loss only once the run goes on.</summary>
internal sealed partial class PlayWatch
{
    /// <summary>
    /// A run that stands on the map with more than the server took, with a party other than the server's, or past a won battle that the
    /// server still holds, is a loss only once it reaches another checkpoint: the run stops where the server stands before the next
    /// one, and what its end brings home is checked when it ends.
    /// </summary>
    private void ReportIfTheRunMovedOn(Engine.HeadlessGame game)
    {
        if (unsettled is not ({ } run, var standing, { } faults))
        {
            return;
        }

        if (!ReferenceEquals(game.Run, run) || !run.Object.IsActiveInHierarchy || run.Current is Finished)
        {
            unsettled = null;
        }
        else if (run.Current is IPlayingState { Current.Id: var now } && now != standing)
        {
            unsettled = null;
            foreach (var (check, what) in faults)
            {
                Fault(check, $"{what}, and the run went on to checkpoint {now}");
            }
        }
    }

    private void CompareRunNow(Engine.HeadlessGame game, string moment)
    {
        using var strength = frailty?.Lifted();
        try
        {
            game.Settle();
        }
        catch (Exception error) when (error is TimeoutException
            || (error is InvalidOperationException && RandomPlaySoak.IsInjected(error.InnerException)))
        {
            return;
        }

        if (game.Run is { Object.IsActiveInHierarchy: true } shown && Ledger.OpenRun is not null && IsLoggedIn(game))
        {
            Checks++;
            held = (shown, faults.Held(() => runs.Compare(shown.Current, ServerView.Run(game, ServerView.Account(game)), moment)));
        }
    }

    /// <summary>
    /// What differed while a refusal's dialog was open is a loss only if the run goes on once it is closed: its way out may as
    /// well stop where the server stands.
    /// </summary>
    private void ReportIfTheRunWentOn(Engine.HeadlessGame game)
    {
        if (held is not ({ } run, { } faults) || game.IsOpen<Tavren.UI.UIErrorDialogPresenter>())
        {
            return;
        }

        held = null;
        if (ReferenceEquals(game.Run, run) && run.Object.IsActiveInHierarchy && run.Current is not Finished)
        {
            foreach (var (check, what) in faults)
            {
                Fault(check, $"{what}, and the run went on once the dialog was closed");
            }
        }
    }
}

/*
 * Launches a match in a battle scene of a headless game and records its events, so that callers
 * can step to a chosen moment. The constructor starts the battle, the Until methods advance it,
 * and Leave plays it out and returns its result.
 */
using Tavren.Battles;
using Tavren.Engine;
using Tavren.UI;

namespace Tavren.Dev.BattleView;

/// <summary>A match being shown in a stepped game.</summary>
internal sealed class ShownBattle
{
    private const string ExitButton = "exitButton";
    private const double LongestBattleSeconds = 3600;

    private readonly HeadlessGame game;

    public ShownBattle(HeadlessGame game, string sceneName, BattleMatch match)
    {
        this.game = game;
        Presenter = game.Open(sceneName).RootComponent<BattlePresenter>();
        (Presenter.battleMatch, Presenter.timelimit) = (match, int.MaxValue);
        // Listening has to begin before the launch, or Events would lack the first ones.
        Presenter.Handling += Events.Add;
        Launched = Presenter.Launch();
    }

    public BattlePresenter Presenter { get; }

    public Task<BattleEvent.Ended> Launched { get; }

    public List<BattleEvent> Events { get; } = [];

    /// <summary>
    /// The query runs afresh at each reading, so a condition that uses it sees new actions.
    /// </summary>
    public IEnumerable<ITurnAction> Actions => Events.OfType<BattleEvent.ActionSelected>().Select(step => step.Selected.SelectedAction);

    /// <summary>Steps until a condition holds, and throws what the battle threw.</summary>
    public void Until(Func<bool> condition)
    {
        // A completed launch also stops the stepping. If it completed without an error, Until
        // returns even though the condition may not hold.
        game.StepUntil(() => Launched.IsCompleted || condition(), LongestBattleSeconds, "the battle");
        if (Launched.IsCompleted)
        {
            game.Finish(Launched);
        }
    }

    public void Until<TEvent>()
        where TEvent : BattleEvent => Until(() => Events.OfType<TEvent>().Any());

    public void UntilTheEndScreen()
    {
        Until(() => Events is [.., BattleEvent.Ended]);
        Until(() => game.CanTap(ExitButton));
    }

    /// <summary>The first change also turns the fast-forward toggle on, which answers with its own speed.</summary>
    public void SetSpeed(float speed)
    {
        Presenter.battleUI.ChangeTimeScale(speed);
        Presenter.battleUI.ChangeTimeScale(speed);
    }

    public BattleEvent.Ended Leave()
    {
        UntilTheEndScreen();
        // The battle's task is finished only after the exit is tapped.
        game.Tap(ExitButton);
        return game.Finish(Launched);
    }
}

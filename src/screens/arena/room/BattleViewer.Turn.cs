using Tavren.Battles;
using Tavren.Characters.VisualEffects;

namespace Tavren.Screens.Arena;

// One unit's turn by hand, and its buttons.
public sealed partial class BattleViewer
{
    private async Task ManualTurn(CombatUnit unit)
    {
        var turn = new CompositeDisposable();
        CurrentUnit = unit;
        try
        {
            // Awaited directly, so that a click resumes the turn on the main thread within its own frame. A wait on the scene's end
            // wrapped around it would resume through the thread pool instead, some real time later, while frames run on.
            var chosen = new TaskCompletionSource<ICastableSkill?>(TaskCreationOptions.RunContinuationsAsynchronously);
            turn.Add(DestroyToken.Register(() => chosen.TrySetCanceled(DestroyToken)));
            Add(turn, "スキップ", out var skipButton);
            var standalone = Add(turn, "このユニットのみ操作(ON)", out var standaloneButton);
            Add(turn, "SP回復", out var spButton);
            Add(turn, "HP回復", out var hpButton);
            foreach (var skill in unit.AllSkills.OfType<ICastableSkill>())
            {
                Add(turn, skill.Title, out var skillButton);
                skillButtons.Add((skillButton, skill, unit));
                skillButton.Clicks.Subscribe(_ => chosen.TrySetResult(skill)).AddTo(turn);
            }

            turn.Add(DisposeScope.Begin(skillButtons.Clear));
            standaloneUnit.Subscribe(only => standalone.Text = $"他のユニットをオートスキップ({(only is null ? "OFF" : "ON")})").AddTo(turn);
            standaloneButton.Clicks.Subscribe(_ => standaloneUnit.Value = standaloneUnit.Value is null ? unit : null).AddTo(turn);
            spButton.Clicks.Subscribe(_ => ChargeSP(unit)).AddTo(turn);
            hpButton.Clicks.Subscribe(_ => unit.TakeHeal(HPRefill)).AddTo(turn);
            skipButton.Clicks.Subscribe(_ => chosen.TrySetResult(null)).AddTo(turn);
            Update();

            unit.Upkeep();
            if (await chosen.Task is { } picked)
            {
                Log.Info("skill selected.");
                if (picked.CastableActions(FindBy(unit.Id)!.Unit).FirstOrDefault() is not { } action)
                {
                    return;
                }

                actionSelectorActions.Children.ToList().ForEach(button => button.IsActive = false);
                await action.Play(this, TurnAction.StandardDirection(BodyFor, VFXDirector.Instance));
            }

            unit.Cleanup();
            await Wait.Seconds(PauseAfterTurnSeconds, DestroyToken);
        }
        finally
        {
            CurrentUnit = null;
            turn.Dispose();
        }
    }

    /// <summary>A button of this turn only, which its end destroys.</summary>
    private Label Add(CompositeDisposable turn, string title, out Button button)
    {
        var made = Kit.SmallButton(title, out button).Named("actionButton");
        made.SetParent(actionSelectorActions);
        turn.Add(DisposeScope.Begin(made.Destroy));
        return made.GetInDescendants<Label>()!;
    }
}

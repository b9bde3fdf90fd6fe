using System.Collections.Specialized;
using Tavren.Battles;

namespace Tavren.UI;

/// <summary>The list of a battle's turns, which appear in order however they are handed in.</summary>
public sealed class BattleLogs : Component
{
    private readonly Dictionary<int, BattleLogTurn> turns = [];
    private int clearings;

    /// <summary>The list in a scroll area, which takes what is left of its column.</summary>
    public static SceneObject Scrolling(out BattleLogs logs) =>
        Kit.Scroll(out _, Kit.Column(logs = new BattleLogs()).Spaced(Theme.Space.Tight).Named("logs"));

    /// <summary>Shows whatever the view model plays, for as long as the list lives.</summary>
    public void Follow(BattleLogViewModel viewModel)
    {
        viewModel.Turns.CollectionChanged += OnChanged;
        DisposeScope.Begin(() => viewModel.Turns.CollectionChanged -= OnChanged).AddTo(this);

        void OnChanged(object? sender, NotifyCollectionChangedEventArgs change)
        {
            if (change.NewItems is [BattleOnLogic.Turn turn])
            {
                Write(turn).Forget();
            }
            else
            {
                Clear();
            }
        }
    }

    /// <summary>Waits for the turns before this one, and returns the means to add its effect lines. Clearing cancels the wait.</summary>
    public async Task<Action<CombatUnit, ICombatUnitAffected>> AddTurn(int number, BattleOnLogic.Turn turn)
    {
        var asked = clearings;
        await Wait.Until(() => asked != clearings || (IsStarted && turns.Count >= number - 1), DestroyToken);
        if (asked != clearings)
        {
            throw new OperationCanceledException();
        }

        if (turns.ContainsKey(number))
        {
            throw new ArgumentException($"Turn {number} is already in the log.", nameof(number));
        }

        Object.With(BattleLogTurn.Build(number, turn, out var view));
        turns.Add(number, view);
        return view.Affected;
    }

    public void Clear()
    {
        foreach (var view in turns.Values)
        {
            view.Object.Inactive().Destroy();
        }

        turns.Clear();
        clearings++;
    }

    private async Task Write(BattleOnLogic.Turn turn)
    {
        var addLines = await AddTurn(turn.Number, turn);
        foreach (var (unit, affected) in turn.Affected)
        {
            addLines(unit, affected);
        }
    }
}

using System.Collections.ObjectModel;
using Tavren.Battles;

namespace Tavren.UI;

/// <summary>Replays a match unseen, for its record of turns.</summary>
public sealed class BattleLogViewModel
{
    private readonly IBattleLogicalEmulator emulator = new BattleOnLogic.Emulator();

    /// <summary>Reset by every play, and then added to one turn at a time.</summary>
    public ObservableCollection<BattleOnLogic.Turn> Turns { get; } = [];

    public async Task Play(BattleMatch battleMatch)
    {
        Turns.Clear();
        foreach (var turn in (await emulator.Emulate(battleMatch)).Turns)
        {
            Turns.Add(turn);
        }
    }
}

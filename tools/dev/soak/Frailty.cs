using Tavren.Characters;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>
/// Leaves the dungeon party too frail to win for one run, so that the player meets the continue question; the frailty is the
/// device's alone, and is lifted whenever the device is compared with the server, and for good once the run is over.
/// </summary>
internal sealed class Frailty
{
    private readonly List<(CharacterData Member, int Exp, List<int> Equipment, CharacterDataOverride? Override)> strengths = [];

    public void Weaken(HeadlessGame game)
    {
        if (strengths.Count > 0)
        {
            return;
        }

        var party = GameController.Instance.PlayerManager.GetDungeonPartyData().Characters().Values.OfType<CharacterData>();
        strengths.AddRange(party.Select(member => (member, member.Exp, member.EquipmentIds.ToList(), member.OverrideData)));
        game.Weaken();
    }

    /// <summary>The party as the server holds it, until the returned scope ends.</summary>
    public IDisposable Lifted()
    {
        var frail = strengths.ConvertAll(each => (each.Member, each.Member.Exp, each.Member.EquipmentIds.ToList(), each.Member.OverrideData));
        Restore(strengths);
        return new Scope(() => Restore(frail));
    }

    /// <summary>Lifts it for good once the run is over, and forgets it once the game that held it is gone.</summary>
    public void Follow(HeadlessGame game, bool isRelaunched)
    {
        if (isRelaunched || (strengths.Count > 0 && game.Run is null))
        {
            if (!isRelaunched)
            {
                Restore(strengths);
            }

            strengths.Clear();
        }
    }

    private static void Restore(List<(CharacterData Member, int Exp, List<int> Equipment, CharacterDataOverride? Override)> from)
    {
        foreach (var (member, exp, equipment, strength) in from)
        {
            (member.Exp, member.EquipmentIds, member.OverrideData) = (exp, [.. equipment], strength);
        }
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}

using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Screens.Arena;

/// <summary>The state behind the arena's match and formation screens: the player's own arena party, and the opponents on offer.</summary>
public sealed partial class ArenaSetupViewModel(PvpType pvpType, bool isTutorial)
    : PartySetupViewModel(Controller.PlayerManager.GetArenaPartyData)
{
    private const int GUIDE_ICON_CODE = 1;

    private readonly ReactiveProperty<IReadOnlyList<Opponent?>?> _opponentsProperty = new();

    /// <summary>The match screen's, which ends the tries of a save that the tutorial waits for.</summary>
    public CancellationToken Lifetime { get; set; }

    /// <summary>Null until the first load. An entry is null where nobody is on offer.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<Opponent?>?> OpponentsProperty => _opponentsProperty;

    public static Opponent CreateOpponent(BattlePartyApiData rawData) => new(rawData.ToOpponentPlayerData(), rawData);

    public static Opponent CreateOpponent(TeamComp team) => new(ToPlayerData(team), RawData: null);

    /// <param name="presetOpponent">The tutorial's only opponent; ignored outside it.</param>
    public async Task Load(TeamComp? presetOpponent) => _opponentsProperty.OnNext(await ArenaMatching(pvpType, presetOpponent, isTutorial));

    public async Task MatchOpponents() =>
        _opponentsProperty.OnNext(isTutorial ? throw new InvalidOperationException() : await RequestArenaMatching(pvpType));

    /// <summary>The tutorial offers its preset team and nobody else; every other match asks the server.</summary>
    public static async Task<IReadOnlyList<Opponent?>> ArenaMatching(PvpType pvpType, TeamComp? presetOpponent, bool isTutorial)
    {
        if (!isTutorial)
        {
            return await RequestArenaMatching(pvpType);
        }

        ArgumentNullException.ThrowIfNull(presetOpponent);
        return [CreateOpponent(presetOpponent), null, null];
    }

    /// <summary>
    /// The tutorial's training match is fought with the first arena party the player ever has, and goes on at once: there its save
    /// is tried until the server takes it, so that a refusal leaves nobody without a party.
    /// </summary>
    protected override Task Save(PartyData party) => isTutorial ? Refusals.TryUntilTaken(() => Post(party), Lifetime) : Post(party);

    private static async Task Post(PartyData party)
    {
        await Controller.ApiClient.PostPartyArena(new() { units = [.. party.Units] });
        Controller.PlayerManager.SetArenaPartyData(party);
    }

    private static PlayerData ToPlayerData(TeamComp team)
    {
        var player = new PlayerData { Name = team.Label, IconCode = GUIDE_ICON_CODE };
        foreach (var (position, unit) in team.UnitSetups())
        {
            if (unit is CharacterData character)
            {
                player.Characters.Add(character);
                player.ArenaParty.SetCharacterId(position.ToPartyPosition(), character.Id);
            }
        }

        return player;
    }

    public static async Task<IReadOnlyList<Opponent?>> RequestArenaMatching(PvpType pvpType)
    {
        var reply = await Controller.ApiClient.PostArenaMatching(new() { arenaType = (int)(pvpType.ToArenaType() ?? ArenaType.Free) });
        return (reply.opponent ?? []).ConvertAll(CreateOpponent);
    }

    /// <summary>Someone to play against.</summary>
    /// <param name="RawData">The server's record, which starting a match sends back; a preset team has none.</param>
    public sealed record Opponent(PlayerData Player, BattlePartyApiData? RawData);
}

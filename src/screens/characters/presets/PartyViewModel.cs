using R3;
using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>Edits the arena or dungeon party one cell at a time, and tells the server of each change.</summary>
public sealed class PartyViewModel
{
    public enum PartyType
    {
        Arena = 0,
        Dungeon = 1,
    }

    private readonly ReactiveProperty<PartyData> _partyProperty;
    private readonly ReactiveProperty<PartyPosition> _positionProperty;
    private readonly ReactiveProperty<CharacterData?> _characterProperty;
    private readonly ReactiveProperty<PartyType> _partyTypeProperty = new(PartyType.Dungeon);

    /// <summary>Starts on the arena party while its type says dungeon; call <see cref="SetPartyType"/> before use.</summary>
    public PartyViewModel()
    {
        var party = Player.GetArenaPartyData();
        _partyProperty = new(party);
        _characterProperty = new(party.GetCharacter1());
        _positionProperty = new(party.GetCharacter1Position());
    }

    public ReadOnlyReactiveProperty<PartyData> PartyProperty => _partyProperty;

    public ReadOnlyReactiveProperty<PartyPosition> PositionProperty => _positionProperty;

    public ReadOnlyReactiveProperty<CharacterData?> CharacterProperty => _characterProperty;

    public ReadOnlyReactiveProperty<PartyType> PartyTypeProperty => _partyTypeProperty;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    private PartyData Party => _partyProperty.Value;

    public void SetPartyType(PartyType type)
    {
        _partyTypeProperty.Value = type;
        var party = type == PartyType.Dungeon ? Player.GetDungeonPartyData() : Player.GetArenaPartyData();
        _partyProperty.OnNext(party);
        _characterProperty.Value = party.GetCharacter1();
        _positionProperty.Value = party.GetCharacter1Position();
    }

    public void Reload() => SetPartyType(_partyTypeProperty.Value);

    public void SetCurrentPosition(PartyPosition position)
    {
        _characterProperty.OnNext(Party.GetCharacterByPosition(position));
        _positionProperty.OnNext(position);
    }

    public CharacterData? GetCharacter() => Party.GetCharacterByPosition(_positionProperty.Value);

    /// <summary>
    /// Picking the member already in the cell empties it; picking one from another cell swaps the two. With no cell chosen, as
    /// on an empty party, nobody is placed and nothing is sent.
    /// </summary>
    public Task SetCharacter(int id)
    {
        var position = _positionProperty.Value;
        if (position == PartyPosition.None)
        {
            return Task.CompletedTask;
        }

        Party.Place(position, GetCharacter()?.Id == id ? 0 : id);
        _partyProperty.OnNext(Party);
        _positionProperty.OnNext(position);
        _characterProperty.Value = GetCharacter();
        return Post([.. Party.Units]);
    }

    private async Task Post(List<int> units)
    {
        var api = GameController.Instance.ApiClient;
        if (_partyTypeProperty.Value == PartyType.Dungeon)
        {
            await api.PostPartyDungeon(new() { units = units });
            Player.SetDungeonPartyData(new(units));
        }
        else
        {
            await api.PostPartyArena(new() { units = units });
            Player.SetArenaPartyData(new(units));
        }
    }
}

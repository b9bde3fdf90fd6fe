using R3;
using Tavren.Characters;
using Tavren.Dungeons;

namespace Tavren.Services;

/// <summary>
/// The state behind a floor's match and formation screens. It edits the player's own dungeon party, not a copy. The tasks end with the
/// server's answer; the properties change before that.
/// </summary>
public sealed class DungeonSetupViewModel
{
    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<PartyData> _partyProperty = new(new PartyData());
    private readonly ReactiveProperty<PartyPosition> _positionProperty = new(PartyPosition.None);
    private readonly ReactiveProperty<CharacterData?> _characterProperty = new();
    private readonly ReactiveProperty<IReadOnlyList<DungeonData>?> _dungeonProperty = new();

    public DungeonSetupViewModel(DungeonMap.IOptions mapOptions)
    {
        MapOptions = mapOptions;
        FirstLoad = Reload();
    }

    public DungeonMap.IOptions MapOptions { get; }

    /// <summary>The request for the floors' levels that construction starts.</summary>
    public Task FirstLoad { get; }

    public ReadOnlyReactiveProperty<PartyData> PartyProperty => _partyProperty;

    public ReadOnlyReactiveProperty<PartyPosition> PositionProperty => _positionProperty;

    public ReadOnlyReactiveProperty<CharacterData?> CharacterProperty => _characterProperty;

    /// <summary>Null until the server has answered.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<DungeonData>?> DungeonProperty => _dungeonProperty;

    private PartyData Party => _partyProperty.Value;

    /// <summary>Selects the party's first member, and asks for the floors' levels.</summary>
    public async Task Reload()
    {
        _partyProperty.OnNext(controller.PlayerManager.GetDungeonPartyData());
        _characterProperty.Value = Party.GetCharacter1();
        _positionProperty.Value = Party.GetCharacter1Position();
        var index = await controller.ApiClient.GetDungeonIndex();
        _dungeonProperty.OnNext((index.dungeons ?? []).ConvertAll(dungeon => dungeon.ToData()));
    }

    public void SetCurrentPosition(PartyPosition position)
    {
        _characterProperty.OnNext(Party.GetCharacterByPosition(position));
        _positionProperty.OnNext(position);
    }

    public CharacterData? GetCharacter() => Party.GetCharacterByPosition(_positionProperty.Value);

    /// <summary>Puts a character into the selected cell, or empties it for id 0, and tells the server.</summary>
    public async Task SetCharacter(int id)
    {
        var party = Party;
        party.Place(_positionProperty.Value, id);
        _partyProperty.ForceNotify();
        _positionProperty.ForceNotify();
        _characterProperty.Value = GetCharacter();
        await controller.ApiClient.PostPartyDungeon(new() { units = party.Units });
        controller.PlayerManager.SetDungeonPartyData(party);
    }
}

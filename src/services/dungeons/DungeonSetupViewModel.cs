using R3;
using Tavren.Dungeons;

namespace Tavren.Services;

/// <summary>The state behind a floor's match and formation screens: the player's dungeon party, and the floors' levels.</summary>
public sealed class DungeonSetupViewModel : PartySetupViewModel
{
    private readonly ReactiveProperty<IReadOnlyList<DungeonData>?> _dungeonProperty = new();

    public DungeonSetupViewModel(DungeonMap.IOptions mapOptions)
        : base(Controller.PlayerManager.GetDungeonPartyData)
    {
        MapOptions = mapOptions;
        FirstLoad = Reload();
    }

    public DungeonMap.IOptions MapOptions { get; }

    /// <summary>The request for the floors' levels that construction starts.</summary>
    public Task FirstLoad { get; }

    /// <summary>Null until the server has answered.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<DungeonData>?> DungeonProperty => _dungeonProperty;

    /// <summary>Selects the party's first member, and asks for the floors' levels.</summary>
    public async Task Reload()
    {
        ReloadParty();
        var index = await Controller.ApiClient.GetDungeonIndex();
        _dungeonProperty.OnNext((index.dungeons ?? []).ConvertAll(dungeon => dungeon.ToData()));
    }

    protected override async Task Save(PartyData party)
    {
        await Controller.ApiClient.PostPartyDungeon(new() { units = party.Units });
        Controller.PlayerManager.SetDungeonPartyData(party);
    }
}

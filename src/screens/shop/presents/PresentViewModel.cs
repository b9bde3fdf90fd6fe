/*
 * Keeps the player's presents in step with the server. Fetch stores the index in PlayerData, and
 * Publish derives the waiting count and the sorted list from it. Accept sends ids, adds what the
 * reply grants, marks those presents as accepted and starts a new fetch.
 */
namespace Tavren.Screens.Shop;

/// <summary>The presents that the server holds for the player, and their acceptance.</summary>
public sealed class PresentViewModel
{
    private readonly PlayerManager player = GameController.Instance.PlayerManager;
    private readonly IApiClient apiClient = GameController.Instance.ApiClient;
    private readonly ReactiveProperty<IReadOnlyList<PresentData>> _listProperty = new([]);

    /// <summary>
    /// The fetch is not awaited, so ListProperty is empty at first and its watchers get the
    /// presents when the reply comes.
    /// </summary>
    public PresentViewModel() => SelectAll();

    public ReadOnlyReactiveProperty<IReadOnlyList<PresentData>> ListProperty => _listProperty;

    public List<PresentData> Waiting => [.. _listProperty.Value.Where(present => present.IsWaiting)];

    public void SelectAll() => Fetch().Detach();

    public Task Accept(PresentData data) => Accept([data.Id]);

    /// <summary>Gives the ids that it sent.</summary>
    public async Task<IReadOnlyList<int>> AcceptAll()
    {
        var ids = Waiting.ConvertAll(present => present.Id);
        await Accept(ids);
        return ids;
    }

    private async Task Fetch()
    {
        var index = await apiClient.GetPresentIndex();
        // A missing reply or a missing list becomes an empty list, so Publish needs no null check.
        player.PlayerData.Presents = index?.presents?.ConvertAll(present => present.ToData()) ?? [];
        Publish();
    }

    private void Publish()
    {
        var presents = player.PlayerData.Presents;
        player.SetPresentCount(presents.Count(present => present.IsWaiting));
        _listProperty.Value = [.. presents.OrderBy(present => present.Status).ThenBy(present => present.Id)];
    }

    private async Task Accept(List<int> ids)
    {
        using var trade = player.BeginTrade();
        // Nothing is changed locally before the reply, so a refused request leaves balances and
        // statuses as they were.
        var received = await apiClient.PostPresentAccept(new() { presentIds = ids });
        player.AddGold(received.gold);
        player.AddFreeGem(received.freeGem);
        player.Receive(received.items, received.equipments, received.sigils);
        received.character?.ForEach(character => player.SetCharacterData(character.ToData()));

        // Until the new index comes, the old rows must not offer these again.
        player.PlayerData.Presents.FindAll(present => ids.Contains(present.Id)).ForEach(present => present.Status = PresentData.ACCEPTED);
        Publish();
        // Not awaited, so the trade can end before the new index arrives.
        SelectAll();
    }
}

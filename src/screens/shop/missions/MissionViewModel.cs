/*
 * Holds the missions of the selected type and claims their rewards. Select publishes a sorted
 * list, and Accept and AcceptAll both go through Claim. Claim passes Prepay the local reward and
 * the server request, puts the received flags back if either fails, and publishes the list again
 * in both outcomes.
 */
namespace Tavren.Screens.Shop;

/// <summary>The missions of one tab, and the claiming of their rewards.</summary>
public sealed class MissionViewModel
{
    private readonly PlayerManager playerManager;
    private readonly IApiClient apiClient;
    private readonly ReactiveProperty<IReadOnlyList<MissionData>> _listProperty = new([]);
    private MissionType selectedType;

    public MissionViewModel(PlayerManager playerManager, IApiClient apiClient)
    {
        ArgumentNullException.ThrowIfNull(playerManager);
        ArgumentNullException.ThrowIfNull(apiClient);
        (this.playerManager, this.apiClient) = (playerManager, apiClient);
        // Reads playerManager, so it must follow the assignment.
        SelectDaily();
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<MissionData>> ListProperty => _listProperty;

    public void SelectDaily() => Select(MissionType.Daily);

    public void SelectMonthly() => Select(MissionType.Monthly);

    public async Task<MissionData> Accept(MissionData data)
    {
        await Claim([data]);
        return data;
    }

    /// <summary>Claims what the shown tab has to give, which may be nothing.</summary>
    public async Task<IReadOnlyList<MissionData>> AcceptAll()
    {
        List<MissionData> claimable = [.. _listProperty.Value.Where(mission => mission.IsClaimable)];
        // With nothing to claim, no trade is opened and no request is sent; the caller recognises
        // this by the empty list.
        return claimable.Count == 0 ? claimable : await Claim(claimable);
    }

    private void Select(MissionType type)
    {
        selectedType = type;
        // False sorts before true, so missions still to be received come first, each group by
        // code: 3 (received), 5 and 4 become 4, 5, 3.
        _listProperty.Value =
            [.. playerManager.PlayerData.MissionsBy(type).OrderBy(mission => mission.IsReceived).ThenBy(mission => mission.MissionCode)];
    }

    private async Task<List<MissionData>> Claim(List<MissionData> missions)
    {
        using var trade = playerManager.BeginTrade();
        // Must be taken before the rewards are applied, so that a failure resets only the missions
        // that were unreceived at the start.
        var unpaid = missions.FindAll(mission => !mission.IsReceived);
        try
        {
            return await playerManager.Prepay(() => playerManager.AcceptMissionRewards(missions), async () =>
            {
                // The gem balance is read when this callback runs, not when Claim begins.
                await apiClient.PostMissionAccept(PostMissionAcceptParam.FromMulti(playerManager.PlayerData.FreeGem, missions));
                return missions;
            });
        }
        catch
        {
            unpaid.ForEach(mission => mission.IsReceived = false);
            playerManager.RecountMissions();
            throw;
        }
        finally
        {
            // Runs after success and failure alike, while the trade is still open, so the rows
            // show the final flags before the caller goes on.
            Select(selectedType);
        }
    }
}

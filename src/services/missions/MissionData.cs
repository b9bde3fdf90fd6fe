using Tavren.Missions;

namespace Tavren.Services;

/// <summary>How far a player has come with one mission.</summary>
public sealed class MissionData
{
    public int MissionCode { get; set; }

    public int Count { get; set; }

    public bool IsReceived { get; set; }

    public MissionMaster Master
    {
        get => field ??= MissionMasterDao.Shipped.FindByCode(MissionCode);
        set => (field, MissionCode) = (value, value.Code);
    }

    public MissionType MissionType => Master.MissionType;

    public MissionProgress Progress => new(Master.NormaCount, Count);

    public bool IsClaimable => !IsReceived && Progress.IsAchieved;

    /// <summary>Says whether the event counted for this mission.</summary>
    public bool Apply(IMissionProgressApplyable applier)
    {
        if (applier.ApplyTo(Master.MissionContent, Progress) is not { } progress)
        {
            return false;
        }

        Count = progress.Value;
        return true;
    }

    /// <summary>Pays the reward, unless it has been paid already.</summary>
    public void AcceptTo(PlayerManager playerManager)
    {
        if (IsReceived)
        {
            return;
        }

        if (!Progress.IsAchieved)
        {
            throw new InvalidOperationException("This mission hasn't been achieved.");
        }

        Master.Reward.AcceptTo(playerManager);
        IsReceived = true;
    }
}

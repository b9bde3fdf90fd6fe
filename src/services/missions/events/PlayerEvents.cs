using Tavren.Equipments;
using Tavren.Sigils;

namespace Tavren.Missions.Events;

/// <summary>The player logged in.</summary>
public sealed class LoggedIn : MissionProgressEvent
{
    protected override MissionContent? Content => MissionContent.LoggedIn;
}

/// <summary>The player came by a piece of equipment.</summary>
public sealed class EquipmentObtained : MissionProgressEvent
{
    public required Equipment Equipment { get; set; }

    protected override MissionContent? Content => MissionContent.EquipmentObtained;
}

/// <summary>The player came by a sigil.</summary>
public sealed class SigilObtained : MissionProgressEvent
{
    public required SigilData Sigil { get; set; }

    protected override MissionContent? Content => MissionContent.SigilObtained;
}

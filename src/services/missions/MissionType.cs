namespace Tavren;

/// <summary>How often a mission starts again.</summary>
public enum MissionType
{
    Daily = 1,
    Monthly = 2,
}

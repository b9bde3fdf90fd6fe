using Tavren.Assets;

namespace Tavren.Server;

/// <summary>How long a lineup lasts, and how many pieces of equipment and sigils it has beside every item.</summary>
public sealed record ShopRules(int HoursPerLineup, int Equipment, int Sigils, EquipmentQuality Quality) : ISelfChecking
{
    public IEnumerable<string> Problems() =>
        HoursPerLineup > 0 && TimeSpan.HoursPerDay % HoursPerLineup == 0 ? [] : ["a day must hold a whole number of lineups"];
}

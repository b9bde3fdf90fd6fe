using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>What the room dungeon's generator makes a floor from; the defaults are those of a fresh asset.</summary>
public sealed record MapParameter
{
    public int Seed { get; init; }

    public int Code { get; init; }

    public string FloorName { get; init; } = "";

    public string? IconImage { get; init; }

    public string? BackgroundImage { get; init; }

    /// <summary>The radius of the circle in which room centres are drawn.</summary>
    public float Radius { get; init; } = 25;

    /// <summary>How many rooms are placed at most: one placement each.</summary>
    public int RoomCountMax { get; init; } = 30;

    public int RoomSizeMin { get; init; } = 4;

    public int RoomSizeMax { get; init; } = 16;

    /// <summary>Tries per placement before it is given up.</summary>
    public int RoomsGenRetryLimit { get; init; } = 10;

    public int HallwayWidth { get; init; } = 3;

    /// <summary>The share of the triangulation's edges outside the spanning tree that get hallways too.</summary>
    public float AdditionEdgesRate { get; init; } = 0.2f;

    public int MobMin { get; init; } = 1;

    public int MobMax { get; init; } = 5;

    public int TreasureMin { get; init; } = 1;

    public int TreasureMax { get; init; } = 3;

    public string? Enemy1Image { get; init; }

    public string? Enemy2Image { get; init; }

    public string? Enemy3Image { get; init; }

    public string? Item1Image { get; init; }

    public string? Item2Image { get; init; }

    public string? Item3Image { get; init; }

    public string? Item4Image { get; init; }

    public int Item1Quantity { get; init; }

    public int Item2Quantity { get; init; }

    public int Item3Quantity { get; init; }

    public int Item4Quantity { get; init; }

    public string LocationName { get; init; } = "";

    public CombatUnitSetup? Enemy1Setup { get; init; }

    public CombatUnitSetup? Enemy2Setup { get; init; }

    public CombatUnitSetup? Enemy3Setup { get; init; }

    /// <summary>The floor's enemy units in slot order, leaving out the empty slots.</summary>
    public IEnumerable<CombatUnitSetup> EnemySetups() => new[] { Enemy1Setup, Enemy2Setup, Enemy3Setup }.OfType<CombatUnitSetup>();
}

using Tavren.Battles;
using Tavren.Screens.Arena;

namespace Tavren.Dungeons;

/// <summary>
/// The battle that an engagement on the room map fights: three of the room match's presets against one of the floor's enemy
/// units for each enemy symbol engaged. The battle scene plays whatever match it is handed.
/// </summary>
public static class RoomBattle
{
    public const string SceneName = "Battle";
    public const int TurnLimit = 50;

    private static readonly Formation.Position[] RedPositions = [Formation.FrontCenter, Formation.FrontLeft, Formation.FrontRight];
    private static readonly Formation.Position[] BluePositions = [Formation.FrontCenter, Formation.FrontLeft, Formation.BackCenter];

    /// <summary>The floor's enemies in slot order, again from the first as often as needed; a floor with none fails.</summary>
    public static BattleMatch Match(MapParameter mapParams, int enemies)
    {
        var setups = mapParams.EnemySetups().ToArray();
        if (setups.Length == 0)
        {
            throw new InvalidOperationException("The floor has no enemy units to fight.");
        }

        // The presets list the cast at each level in turn: the last of them are the strongest.
        var presets = RoomPresets.Shipped().Snapshots;
        var party = presets.Skip(presets.Count / 2).Take(BluePositions.Length);
        return new BattleMatch(
            Seed: null,
            TurnLimit,
            BlueOwner: null,
            [.. party.Select((preset, index) => new BattleMember(BluePositions[index], preset.GetConvertible(), EngageContext.Plain))],
            RedOwner: null,
            [.. Enumerable.Range(0, int.Clamp(enemies, 1, RedPositions.Length))
                .Select(index => new BattleMember(RedPositions[index], setups[index % setups.Length].GetConvertible(), EngageContext.Plain))]);
    }
}

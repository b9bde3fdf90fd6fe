/*
 * Freezes a piece of equipment into a record and builds live pieces from it again. Take splits
 * each ability into its source and its assigned count, held in two lists in the same order.
 * RestoreAs pairs them up again, and the other restore methods differ only in the id they pass to
 * it.
 */
namespace Tavren.Equipments;

/// <summary>A frozen piece of equipment, as presets hold it.</summary>
public sealed record EquipmentSnapshot
{
    public int Id { get; init; }

    public required EquipmentSource Source { get; init; }

    public int Level { get; init; } = 1;

    public EqRarity Rarity { get; init; }

    public IReadOnlyList<EqAbilitySource> Abilities { get; init; } = [];

    /// <summary>The assigned count of the ability at the same index.</summary>
    public IReadOnlyList<int> AbilityWeights { get; init; } = [];

    public static EquipmentSnapshot Take(Equipment eq) => new()
    {
        Id = eq.Id,
        Source = eq.Source,
        Level = eq.Level,
        Rarity = eq.Rarity,
        Abilities = [.. eq.Abilities.Select(ability => ability.Source)],
        AbilityWeights = [.. eq.Abilities.Select(ability => ability.Assigned)],
    };

    public Equipment Restore() => RestoreAs(Id);

    /// <summary>
    /// Draws a random id at each call, where Restore repeats the id of the snapshot.
    /// </summary>
    public Equipment RestoreAsOther() => RestoreAs(Equipment.NewLocalId());

    public Equipment RestoreAs(int equipmentId)
    {
        // Zip stops at the end of the shorter list, so without this check two abilities with one
        // count would silently lose the second ability.
        if (Abilities.Count != AbilityWeights.Count)
        {
            throw new InvalidOperationException("Unmatch count of ablities and abilityWeights.");
        }

        var piece = Equipment.Create(equipmentId);
        piece.Source = Source;
        piece.Level = Level;
        piece.Rarity = Rarity;
        piece.Abilities = [.. Abilities.Zip(AbilityWeights, (ability, assigned) => ability.CreateAbility(assigned))];
        return piece;
    }
}

/// <summary>A list of frozen pieces.</summary>
public sealed record EquipmentSnapshots(IReadOnlyList<EquipmentSnapshot> List);

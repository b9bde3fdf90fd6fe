/*
 * Builds battle matches from the shipped masters, with teams, gear, places and the battle's own
 * seed drawn from one generator. The public methods pick two teams, Character and Enemy raise
 * units to a Stage, and Match places both sides under a turn limit. Every draw advances the shared
 * generator, so adding, dropping or reordering one changes what a seed yields. A second match from
 * the same instance goes on from where the first stopped.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Enemies;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Dev.Battles;

/// <summary>How far a player has raised a character.</summary>
internal sealed record Stage(int Level, CharacterRank Rank)
{
    public static readonly Stage[] Studied =
        [new(1, CharacterRank.D), new(20, CharacterRank.C), new(30, CharacterRank.B), new(40, CharacterRank.S)];

    public override string ToString() => $"level_{Level}_rank_{(int)Rank}";
}

/// <summary>Makes matches from the game's own content; the same seed makes the same match.</summary>
internal sealed class RandomMatch(int seed)
{
    private const int ARENA_TURN_LIMIT = 30;
    private const int DUNGEON_TURN_LIMIT = 50;
    private const int PARTY_SIZE = 3;
    private const int LARGEST_TEAM = 5;

    private static readonly MasterSet masters = MasterSet.Shipped;

    // Neighbouring seeds start the generator at related values, so the seed is spread first.
    private readonly StandardRandom rng = StandardRandom.Create(unchecked(seed * -1640531535));

    /// <summary>Three different characters a side, all at one stage, anywhere on the grid.</summary>
    public BattleMatch Arena(Stage stage, bool isEquipped) => Match(ARENA_TURN_LIMIT, Party(stage, isEquipped), Party(stage, isEquipped));

    /// <summary>A party against three of a mob, or against any other enemy alone.</summary>
    public BattleMatch Encounter(Stage stage, EnemyMaster master)
    {
        var enemies = Enumerable.Range(0, master.Tags.HasFlag(CombatUnitTags.Mob) ? PARTY_SIZE : 1).Select(_ => Enemy(master, stage));
        return Match(DUNGEON_TURN_LIMIT, Party(stage, isEquipped: false), [.. enemies]);
    }

    /// <summary>Any characters and enemies, twins included, with any equipment and sigils.</summary>
    public BattleMatch FreeForAll()
    {
        // Both teams share this one level, while their sizes are drawn apart.
        var stage = new Stage(rng.Range(CharacterLevel.Min, CharacterLevel.Max), CharacterRank.S);
        return Match(DUNGEON_TURN_LIMIT, Team(), Team());

        ICombatUnitConvertible[] Team() => [.. Enumerable.Range(0, rng.Range(1, LARGEST_TEAM)).Select(_ => Anyone(stage))];
    }

    /// <summary>
    /// Takes only the level from the stage; the rank has no effect on an enemy.
    /// </summary>
    private static EnemyData Enemy(EnemyMaster master, Stage stage) => new EnemySnapshot { Master = master, Level = stage.Level }.Restore();

    /// <summary>
    /// The callers have drawn both teams by now, as arguments; the battle's seed comes next, then
    /// blue's places, then red's.
    /// </summary>
    private BattleMatch Match(int turnLimit, ICombatUnitConvertible[] blue, ICombatUnitConvertible[] red) =>
        new(rng.Next(), turnLimit, null, Placed(blue), null, Placed(red));

    /// <summary>
    /// Taking from a shuffled list keeps a side free of twins, but each side shuffles anew, so a
    /// character may face itself.
    /// </summary>
    private ICombatUnitConvertible[] Party(Stage stage, bool isEquipped) =>
        [.. masters.CharacterMasterDao.List.Shuffle(rng).Take(PARTY_SIZE).Select(master => Character(master, stage, isEquipped))];

    /// <summary>
    /// Zip stops at the shorter list: positions left over stay empty, and units beyond the last
    /// position would be dropped.
    /// </summary>
    private BattleMember[] Placed(ICombatUnitConvertible[] units) =>
        [.. Formation.AllPositions.Shuffle(rng).Zip(units, (position, unit) => new BattleMember(position, unit, EngageContext.Plain))];

    private ICombatUnitConvertible Anyone(Stage stage)
    {
        // Drawn before the kind of unit is chosen; a character gets every slot, null where the
        // coin said no, and an enemy only the first.
        var sigils = EnumHelper.GetValues<SigilSlot>().ToDictionary(slot => slot, _ => rng.NextBool() ? Sigil() : null);
        if (rng.Next(PARTY_SIZE) > 0)
        {
            var character = Character(masters.CharacterMasterDao.List.Random(rng)!, stage, rng.NextBool());
            character.Sigils = sigils;
            return character;
        }

        var enemy = Enemy(masters.EnemyMasterDao.List.Random(rng)!, stage);
        enemy.Equip(SigilSlot.Sigil1, sigils[SigilSlot.Sigil1]);
        enemy.Equip(EquipmentSlot.Accessory1, Piece(EqCategory.Accessory, stage.Level));
        return enemy;
    }

    private CharacterData Character(CharacterMaster master, Stage stage, bool isEquipped)
    {
        var exp = CharacterLevel.Of(stage.Level).RequiredMinExp();
        var character = new CharacterData(UnownedLookup.Instance) { Master = master, Exp = exp, Rank = stage.Rank };
        // Paired with the wearable slots by order, so the two must line up; without equipment the
        // pairing is empty and nothing is drawn.
        EqCategory[] outfit = [EqCategory.Weapon, EqCategory.Armor, EqCategory.Accessory, EqCategory.Accessory, EqCategory.Accessory];
        foreach (var (slot, category) in EquipmentSlotHelper.WearableSlots.Zip(isEquipped ? outfit : []))
        {
            character.Equip(slot, Piece(category, stage.Level));
        }

        return character;
    }

    private Equipment Piece(EqCategory category, int level)
    {
        // Needs at least one piece of the category in the table. The rarity is drawn from those
        // that this source allows.
        var source = masters.EquipmentMasterDao.List.Where(each => each.Category == category).Random(rng)!;
        return source.Materialize(rng, level, source.Rarities.Unflagged().Random(rng));
    }

    private SigilData Sigil() => new(
        id: 0,
        masters.SigilConditionMasterDao.List.Random(rng)!,
        masters.SigilTargetMasterDao.List.Random(rng)!,
        masters.SigilActionMasterDao.List.Random(rng)!);
}

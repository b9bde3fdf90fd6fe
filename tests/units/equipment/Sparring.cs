/*
 * Supplies the ability tests with a battlefield whose random numbers come from this same object,
 * so setting Roll decides the outcome of later draws. Duel deploys a wearer and a foe, then Begin
 * readies every unit on the field. Units deployed beforehand with Blue, Red or Deploy are
 * therefore readied too, and extra ones belong before the Duel call. Strike and TakeTurns then
 * drive the units directly, without a battle loop.
 */
using Tavren.Battles;
using Tavren.Equipments;

namespace Tavren.Units.Tests.Equipments;

/// <summary>A field of dummies without defence, where chance is a dial: at first every attack hits and none is critical.</summary>
internal sealed class Sparring : IRandomNumberGenerator
{
    public const double EVADING = 0;
    public const double ORDINARY = 0.5;

    /// <summary>
    /// The expected numbers in the tests are worked out from these stats, so changing one shifts
    /// many of them.
    /// </summary>
    private static readonly CombatUnitDefine dummy =
        new() { Health = 1000, Mana = 100, AttackDamage = 100, AbilityPower = 200, Agility = 100 };

    private readonly Battlefield field;

    public Sparring() => field = new Battlefield(this);

    public double Roll { get; set; } = ORDINARY;

    /// <summary>A weightless piece with one ability.</summary>
    public static Equipment Piece(EqAbilitySource ability, int assigned = 0) => new EquipmentSnapshot
    {
        Source = new() { ItemCode = 1, Title = "", Weight = 0 },
        Abilities = [ability],
        AbilityWeights = [assigned],
    }.Restore();

    /// <summary>Strikes with the attacker's enchantments in force, and returns the health that the target lost.</summary>
    public static int Strike(CombatUnit attacker, CombatUnit target, AttackPower power, Action<AttackContext>? tag = null)
    {
        // Measuring health rather than damage leaves out whatever a shield absorbs or another unit
        // takes over.
        var before = target.Health;
        target.Affect(new AttackEffect(attacker.CreateAttackContext(context =>
        {
            context.To(target);
            context.PowerIs(power);
            // The tag runs last, when target and power are set; without one the attack is neither
            // a default attack nor a ranged skill.
            tag?.Invoke(context);
        })));
        return before - target.Health;
    }

    public static int Strike(CombatUnit attacker, CombatUnit target, int physical, Action<AttackContext>? tag = null) =>
        Strike(attacker, target, AttackPower.PhysicalOnly(physical), tag);

    public static void Blow(AttackContext context)
    {
        // Being a default attack and carrying on-hit effects are separate marks, and abilities may
        // ask for either.
        context.DefaultAttack(isMelee: true);
        context.OnHitEffect();
    }

    public static void Shot(AttackContext context) => context.SkillRanged();

    public static void TakeTurns(CombatUnit unit, int turns)
    {
        for (var turn = 0; turn < turns; turn++)
        {
            unit.Upkeep();
            unit.Cleanup();
        }
    }

    /// <summary>One unit a side, both on the field; the first wears the abilities.</summary>
    public (CombatUnit Wearer, CombatUnit Foe) Duel(params EqAbilitySource[] abilities)
    {
        var units = (Blue(Formation.FrontLeft, abilities), Red(Formation.MiddleCenter));
        Begin();
        return units;
    }

    public CombatUnit Blue(Formation.Position position, params EqAbilitySource[] abilities) =>
        Deploy(TeamId.Blue, position, [.. abilities.Select(ability => Piece(ability))]);

    public CombatUnit Red(Formation.Position position) => Deploy(TeamId.Red, position);

    public CombatUnit Deploy(TeamId team, Formation.Position position, params Equipment[] pieces) =>
        field.Deploy(team, position, new SimpleCombatUnitSource(dummy, level: 10, equipments: pieces), EngageContext.Plain);

    /// <summary>
    /// The list is a snapshot, so readying a unit cannot disturb the enumeration.
    /// </summary>
    public void Begin() => field.AllUnits().ToList().ForEach(unit => unit.Ready());

    public int Next() => Next(int.MaxValue);

    /// <summary>
    /// Roll must stay below 1 to keep the result under max: with max 2, 0.0 gives 0 and 0.9 gives
    /// 1.
    /// </summary>
    public int Next(int max) => (int)(Roll * max);

    public int Next(int min, int max) => min + Next(max - min);

    public double NextDouble() => Roll;

    public void NextBytes(byte[] buffer) => Array.Clear(buffer);
}

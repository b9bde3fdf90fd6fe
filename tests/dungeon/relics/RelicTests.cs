/*
 * Deploys a hero carrying relics onto a battlefield and checks how they change its stats, damage
 * and healing. Hero and Foe put units on opposing teams, and Hit builds blows of an exact damage,
 * so the expected numbers follow from the relics' rates. Cast wraps such a blow in a skill.
 */
using Tavren.Battles;
using Tavren.Masters;

namespace Tavren.Dungeons.Tests;

public class RelicTests
{
    private readonly Battlefield field = new(StandardRandom.Create(1));

    [Fact]
    public void StatRelicsAddUpFromTheBaseValues()
    {
        // Each booster adds 10% of the base 55, which is 5.5 cut to 5, so two make 65; compounding
        // would make 66. Agility is 100 + 7 + 7.
        var armour = new ParameterBooster { targetStat = ParameterBooster.StatType.Pdf, increaseRate = 0.1f };
        var feather = new AgilityRelic { additionalAgi = 7 };

        var hero = Hero(1000, armour, armour, feather, feather, new InitialSPBooster { additionalValue = 30 });

        Assert.Equal((65, 114, 30, 1000, 50), (hero.Armor, hero.Agility, hero.Mana, hero.MaxHealth, hero.AttackDamage));
    }

    /// <summary>
    /// The threshold is 20% of the maximum 1000 and includes 200 itself. A hit of 200 leaves 300
    /// and heals 10% of 1000, hence 400; a hit of 500 kills, and nothing is healed.
    /// </summary>
    [Theory]
    [InlineData(199, 301)]
    [InlineData(200, 400)]
    [InlineData(500, 0)]
    public void AHeavyHitHealsOnlyAUnitThatSurvivesIt(int damage, int healthLeft)
    {
        var hero = Hero(500, new HealOnDamageTaken { threashold = 0.2f, healRate = 0.1f });
        hero.Affect(Hit(Foe(), hero, damage));
        Assert.Equal(healthLeft, hero.Health);
    }

    /// <summary>
    /// Half of the missing 699 is 349.5, cut to 349, so 301 becomes 650.
    /// </summary>
    [Theory]
    [InlineData(301, 650)]
    [InlineData(0, 500)]
    public void TheEndOfABattleRestoresAShareOfWhatIsMissingEvenToTheFallen(int health, int healed)
    {
        var hero = Hero(health, new HealOnBattleEnded { healRate = 0.5f });
        hero.GetEnchant<IBattleEndedEnchant>()!.OnBattleEnded();
        Assert.Equal(healed, hero.Health);
    }

    /// <summary>
    /// Each ward takes 25 off the full 100, leaving 50 damage; applied one after the other they
    /// would leave 56.25.
    /// </summary>
    [Theory]
    [InlineData(CombatUnitTags.Mob, 100)]
    [InlineData(CombatUnitTags.Boss, 150)]
    public void ASlayerStrikesOnlyItsQuarryHarderAndWardsEachTakeTheirShare(CombatUnitTags tags, int power)
    {
        var ward = new ReduceDamage { reduceDamageRate = 0.25f };
        var hero = Hero(1000, new UnitSlayer { targetTags = CombatUnitTags.Elite | CombatUnitTags.Boss, increaseDamageRate = 0.5f }, ward, ward);
        var foe = Foe(tags);

        hero.Affect(Hit(foe, hero, 100));

        Assert.Equal((power, 950), (hero.CreateAttackPower(Hit(hero, foe, 100).Context).TrueDamage, hero.Health));
    }

    [Fact]
    public void ASpellShieldCancelsOnlyTheFirstSkillOfAFoe()
    {
        var skills = MasterSet.Shipped.CharacterMasterDao.List[0].Skills;
        var (attack, skill) = (skills.First(each => each.IsDefaultAttack()), skills.First(each => !each.IsDefaultAttack()));
        var (hero, foe) = (Hero(1000, new SpellShield()), Foe());

        // Neither a foe's default attack nor the hero's own skill uses up the shield. The foe's
        // first skill is cancelled, so health stays at 980, and the next one lands.
        Assert.Equal([990, 980, 980, 970], new[] { Cast(attack, foe), Cast(skill, hero), Cast(skill, foe), Cast(skill, foe) });

        int Cast(Skill cast, CombatUnit caster)
        {
            var effect = SkillEffect.Create(cast, caster);
            effect.Add(Hit(caster, hero, 10));
            hero.Affect(effect);
            return hero.Health;
        }
    }

    [Fact]
    public void ACodeThatTheTableLacksFindsNoRelic()
    {
        var feather = new AgilityRelic { Id = 3, additionalAgi = 1 };
        var table = new RelicProvider([feather]);

        Assert.Equal((feather, null), (table.Find(RelicCode.FromId(3)), table.Find(RelicCode.FromId(4))));
    }

    private CombatUnit Hero(int health, params IBattleEnchantRelic[] relics)
    {
        var condition = new UnitCondition { Health = HealthState.Hurt(1000, health), Relics = relics };
        var hero = field.Deploy(TeamId.Blue, Formation.MiddleCenter, Fixtures.Unit(), new DungeonEngageContext(condition));
        hero.Ready();
        return hero;
    }

    private CombatUnit Foe(CombatUnitTags tags = CombatUnitTags.Mob) =>
        field.Deploy(TeamId.Red, Formation.MiddleCenter, Fixtures.Unit(tags), EngageContext.Plain);

    /// <summary>
    /// True damage is not reduced by the target's 55 armour, so a hit of 199 takes exactly 199.
    /// </summary>
    private static AttackEffect Hit(CombatUnit attacker, CombatUnit target, int damage) => new(AttackContext.Build(hit =>
    {
        hit.From(attacker);
        hit.To(target);
        hit.PowerIs(AttackPower.TrueOnly(damage));
        hit.CriticalIs(default);
    }));
}

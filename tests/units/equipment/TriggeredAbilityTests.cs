/*
 * Checks equipment abilities that wait for an event: a turn passing, a hit given or taken, low
 * health, or an ally's fall. Tests set up the units, cause the event with Strike, TakeTurns or
 * TakeDamage, and read the resulting stats, health or enchantments. Allies and extra enemies are
 * deployed before Duel, because Duel readies the whole field. Where chance matters, the moment at
 * which Roll is changed is part of the test.
 */
using Tavren.Battles;
using Tavren.Equipments;
using static Tavren.Units.Tests.Equipments.Sparring;

namespace Tavren.Units.Tests.Equipments;

public class TriggeredAbilityTests
{
    private readonly Sparring ring = new();

    [Fact]
    public void TheWearersTurnsGatherAStormAndMendWounds()
    {
        var (wearer, _) = ring.Duel(new EqGatheringStorm { BaseIncreaseRate = 0.25f }, new EqGaiaFavor { BaseHealRate = 0.5f });
        wearer.TakeDamage(400);

        // Each turn adds 0.25 of the base 200 ability power, without compounding, and mends half
        // of the missing health: 600, 800, 900.
        TakeTurns(wearer, 2);

        Assert.Equal((300, 900), (wearer.AbilityPower, wearer.Health));
    }

    [Theory]
    [InlineData(ORDINARY, 2, 150, 300)]
    [InlineData(ORDINARY, 4, 175, 350)]
    [InlineData(EVADING, 2, 100, 200)]
    public void FuryGrowsWithHitsTakenUpToItsLimit(double roll, int attacks, int attackDamage, int abilityPower)
    {
        var (wearer, foe) = ring.Duel(new EqFuryWind { BaseIncreaseRate = 0.25f, MaxStack = 3 });
        // Four hits count as three, the limit, and give 175 and 350. With the evading roll the
        // strikes miss and no stack is gained.
        ring.Roll = roll;

        for (var attack = 0; attack < attacks; attack++)
        {
            Strike(foe, wearer, 1);
        }

        Assert.Equal((attackDamage, abilityPower), (wearer.AttackDamage, wearer.AbilityPower));
    }

    [Fact]
    public void VengeanceWakesWhenAnAllyFalls()
    {
        var ally = ring.Blue(Formation.BackRight);
        var (wearer, foe) = ring.Duel(new EqFlamesOfVengeance { BaseIncreaseRate = 0.5f, MaxStack = 2 });

        // The ally is left with 1 health, which must not count as a fall; the next strike of 1
        // fells it and gives one stack.
        Strike(foe, ally, 999);
        Assert.Equal(100, wearer.AttackDamage);

        Strike(foe, ally, 1);
        Assert.Equal((150, 300), (wearer.AttackDamage, wearer.AbilityPower));
    }

    [Fact]
    public void TheSanguineBladeFeedsOnDefaultAttacksOnly()
    {
        var (wearer, foe) = ring.Duel(new EqSanguineBlade { BaseIncreaseRate = 0.25f, MaxStack = 1 });

        // An on-hit effect without the default attack mark must not feed the blade.
        Strike(wearer, foe, 1, context => context.OnHitEffect());
        Assert.Equal(100, wearer.AttackDamage);

        Strike(wearer, foe, 1, Blow);
        // The second blow checks the limit of one stack: still 125, not 150.
        Strike(wearer, foe, 1, Blow);
        Assert.Equal(125, wearer.AttackDamage);
    }

    [Theory]
    [InlineData(690, 0)]
    [InlineData(700, 250)]
    [InlineData(1000, 0)]
    public void TheBlessingShieldsAWearerWhoIsLowButStanding(int damage, int shield)
    {
        var (wearer, foe) = ring.Duel(new EqGoddessBlessing { ThresholdRate = 0.3f, BaseShieldHPRate = 0.25f, ShieldTurns = 2 });

        // The threshold is 300 health and is inclusive: 310 left gives nothing, 300 left gives
        // 0.25 × 1000 = 250, and a wearer brought to 0 gets no shield.
        Strike(foe, wearer, damage);

        Assert.Equal(shield, wearer.DamageShieldHP);
    }

    [Fact]
    public void TheEmbraceIsSizedByEarlierPiecesOnlyAndBreaksForGood()
    {
        var titan = new EqTitanForce { BaseIncreaseHPRate = 1 };
        // Order matters: only the first titan has doubled health to 2000 when the shield is sized,
        // so it holds 250 and lets 50 of 300 through. Counting the second titan as well would make
        // it 375 and stop everything.
        var (wearer, foe) = ring.Duel(titan, new EqValkyrieEmbrace { BaseShieldHPRate = 0.125f }, titan);

        Assert.Equal(50, Strike(foe, wearer, 300));
        Assert.False(wearer.HasEnchant<IDamageShieldEnchant>());
    }

    [Fact]
    public void SpikesAnswerMeleeOnceAndIgnoreShots()
    {
        var spike = new EqSpike { BaseReflectionRate = 0.25f };
        var attacker = ring.Deploy(TeamId.Red, Formation.FrontLeft, Piece(spike));
        var (wearer, _) = ring.Duel(spike);

        Strike(attacker, wearer, 100, Shot);
        // The blow deals 200 in all, true damage included, and a quarter returns: 1000 - 50 = 950.
        // The attacker wears spikes too, yet the wearer loses only 100 + 200, so reflected damage
        // is not reflected again.
        Strike(attacker, wearer, new AttackPower(100, 60, 40), Blow);

        Assert.Equal((950, 700), (attacker.Health, wearer.Health));
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.9, 1)]
    public void TheOathBindsAnAllyChosenByTheBattlesChanceUntilItsWearerFalls(double roll, int chosen)
    {
        CombatUnit[] allies = [ring.Blue(Formation.MiddleCenter), ring.Blue(Formation.BackRight)];
        // The oath picks its ally during Duel, so the roll is set before it and put back
        // afterwards; leaving it at 0.0 would make the strikes miss.
        ring.Roll = roll;
        var (wearer, foe) = ring.Duel(new EqBloodOath { BaseTakeOverRate = 0.25f });
        ring.Roll = ORDINARY;

        // The bound ally passes on 25 of the 100, which the wearer loses; the other ally bears its
        // strike alone.
        Assert.Equal([75, 100], [Strike(foe, allies[chosen], 100), Strike(foe, allies[1 - chosen], 100)]);
        Assert.Equal(975, wearer.Health);

        wearer.TakeDamage(1000);
        Assert.Equal(100, Strike(foe, allies[chosen], 100));
    }

    [Fact]
    public void TwoOathsBoundToEachOtherPassAShareBackOnlyOnce()
    {
        var oath = new EqBloodOath { BaseTakeOverRate = 0.25f };
        var partner = ring.Blue(Formation.BackRight, oath);
        var (wearer, foe) = ring.Duel(oath);

        // The partner takes over 40 of the 160 and hands 10 of that back, keeping 30. The returned
        // 10 is not shared again, or the exchange would go on.
        Strike(foe, wearer, 160);

        Assert.Equal((1000 - 120 - 10, 1000 - 30), (wearer.Health, partner.Health));
    }

    [Fact]
    public void HitsAndSpellsEachFeedTheirOwnAbilities()
    {
        var (wearer, foe) = ring.Duel(
            new EqLifeDrain { BaseDrainRate = 0.5f },
            new EqAbsorb { BaseHealRate = 0.25f },
            new EqLunarMystic { BaseAdditionalSP = 5 },
            new EqSPGainOnHit { GainValue = 3 });
        wearer.TakeDamage(500);

        // The drain returns half of 100, and the mana is 5 + 3 from a start of 0. The heal of 25
        // belongs to spells and must stay out of this result.
        Strike(wearer, foe, 100, Blow);
        Assert.Equal((550, 8), (wearer.Health, wearer.Mana));

        // Now only the quarter heal applies, and neither mana ability answers.
        Strike(wearer, foe, 100, context => context.SpellEffect());
        Assert.Equal((575, 8), (wearer.Health, wearer.Mana));
    }

    [Fact]
    public void AHitLeavesWoundsAndABurnThatOnlyTheFirstFanStrengthens()
    {
        var fan = new EqBurning { BaseIncreaseRate = 0.5f };
        var (wearer, foe) = ring.Duel(new EqIgniteTouch { IgniteSettings = new(2, 40) }, fan, fan, new EqMurderousBlade { Turns = 2 });

        Strike(wearer, foe, 0, Blow);
        Assert.True(foe.HasEnchant<IGrievousWoundsEnchant>());

        // The burn deals 40 × 1.5 = 60 on two turns, 120 in all; a second fan would raise that.
        // The third turn shows that both burn and wounds have ended.
        TakeTurns(foe, 3);
        Assert.Equal((880, false), (foe.Health, foe.HasEnchant<IGrievousWoundsEnchant>()));
    }

    [Fact]
    public void ASecondPoisonLengthensTheFirstAtItsRate()
    {
        var (wearer, foe) = ring.Duel(new EqVenom { BaseDamageRate = 0.125f, Turns = 2 }, new EqVenom { BaseDamageRate = 0.5f, Turns = 1 });

        // The first poison deals 125 a turn for two turns. The second adds its one turn but not
        // its higher rate, so five turns see three ticks.
        Strike(wearer, foe, 0, Blow);
        TakeTurns(foe, 5);

        Assert.Equal(1000 - 3 * 125, foe.Health);
    }

    [Theory]
    [InlineData(0.7, 920, 1000)]
    [InlineData(0.3, 1000, 920)]
    public void TheRayRunsThroughTheTargetAlongItsColumnOrItsLine(double roll, int healthBehind, int healthBeside)
    {
        var (behind, beside) = (ring.Red(Formation.BackCenter), ring.Red(Formation.MiddleLeft));
        var (wearer, foe) = ring.Duel(new EqTwinkle { APDamage = 10, APDamagePerLevel = 2, APRate = 0.25f });
        ring.Roll = roll;

        // The strike itself has no power, so the loss is the ray's: 10 + 2 × level 10 + 0.25 × 200
        // ability power = 80.
        Strike(wearer, foe, 0, Blow);

        Assert.Equal((920, healthBehind, healthBeside), (foe.Health, behind.Health, beside.Health));
    }
}

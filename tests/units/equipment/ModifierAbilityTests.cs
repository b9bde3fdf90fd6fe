/*
 * Checks equipment abilities that change a number: stats, costs, healing, and damage given or
 * taken. A test dresses a 1000-health dummy through Sparring, mostly with Duel, and compares exact
 * integers read from the unit or from the health that Strike reports as lost. The rates set here
 * are binary fractions such as 0.0625, so the expected values can be worked out by hand without
 * rounding noise.
 */
using Tavren.Battles;
using Tavren.Equipments;
using static Tavren.Units.Tests.Equipments.Sparring;

namespace Tavren.Units.Tests.Equipments;

public class ModifierAbilityTests
{
    private static readonly AttackPower mixed = new(100, 40, 0);
    private readonly Sparring ring = new();

    [Fact]
    public void StatBonusesGrowWithDrawsAndAddUpOverPieces()
    {
        // The first piece gives 0.125 + 2 × 0.0625 = 0.25 and the undrawn one 0.125. The rates add
        // up to 0.375, hence 1375 health; multiplying them would give 1406. Agility is 100 + 10 +
        // 3 × 5 = 125.
        var titan = new EqTitanForce { BaseIncreaseHPRate = 0.125f, IncreaseHPRatePerAssign = 0.0625f };

        var wearer = ring.Deploy(
            TeamId.Blue,
            Formation.FrontLeft,
            Piece(titan, assigned: 2),
            Piece(titan),
            Piece(new EqMagicAttackRatio()),
            Piece(new EqMoonlightBrings { BaseIncreaseRate = 0.25f }),
            Piece(new EqAgility { Agi = 10, PerAssign = 5 }, assigned: 3),
            Piece(new EqWaitTurnAbility { Ratio = -0.25f }));

        Assert.Equal((1375, 270, 125, 300), (wearer.Health, wearer.AbilityPower, wearer.Agility, wearer.WaitTurn));
    }

    [Fact]
    public void CostsFallAndSkillPointsComeFaster()
    {
        var (wearer, _) = ring.Duel(
            new EqSkillPointCost { Ratio = -0.25f }, new EqSkillTurnCost { Ratio = -0.5f }, new EqManaOverflow { BaseIncreaseRate = 0.5f });

        Assert.Equal(30, wearer.ManaCost(40, TurnActionContext.Skill()));
        Assert.Equal(250, wearer.TurnCost(500, TurnActionContext.Skill()));
        // The same 500 stays whole for a default attack, so the turn discount must look at the
        // action's context.
        Assert.Equal(500, wearer.TurnCost(500, TurnActionContext.DefaultAttack()));
        Assert.Equal(15, wearer.GetEnchant<ISPRegenEnchant>()!.AdditionalRegenAmount(30));
    }

    [Fact]
    public void HealsAreRaisedByGiverAndReceiverApart()
    {
        var (wearer, other) = ring.Duel(new EqHealRatio { Ratio = 0.5f }, new EqTakeHealAmplifier { BaseIncreaseRate = 0.25f });
        // Both units start 500 down so that the heals have room to show. The giver's rate makes
        // 100 into 150, the receiver's makes it 125.
        wearer.TakeDamage(500);
        other.TakeDamage(500);

        other.Affect(new HealEffect(wearer, 100));
        wearer.Affect(new HealEffect(other, 100));

        Assert.Equal((650, 625), (other.Health, wearer.Health));
    }

    [Fact]
    public void LifePaysForSkillsButNeverToTheLastPoint()
    {
        var (wearer, _) = ring.Duel(new EqLifeConverter { HPCostRatioPerSP = 0.125f });

        wearer.PaySPCost(4);

        // A point costs 0.125 of the full 1000 health, so four took 500. Three more cost 375 and
        // are allowed; four would cost exactly the 500 left and are refused.
        Assert.Equal((500, true, false), (wearer.Health, wearer.CanPaySPCost(3), wearer.CanPaySPCost(4)));
    }

    [Fact]
    public void OffensiveAbilitiesApplyOnlyToTheirKindOfAttack()
    {
        var (wearer, foe) = ring.Duel(
            new EqPhysicalAttackRatioForRanged { Ratio = 0.25f }, new EqConstrainedChain { BaseDamageRatio = 0.0625f });

        // The shot raises only the physical part: 125 + 40 = 165. The blow adds 0.0625 × 1000 =
        // 62.5, cut to 62, as true damage, which the next assertion finds just once.
        Assert.Equal([140, 165, 202], [Strike(wearer, foe, mixed), Strike(wearer, foe, mixed, Shot), Strike(wearer, foe, mixed, Blow)]);
        Assert.Equal(62, wearer.TotalGivenDamages.TrueDamage);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 150)]
    [InlineData(5, 175)]
    public void InfernoGrowsWithTheTargetsTurnsUpToItsLimit(int turns, int damage)
    {
        var (wearer, foe) = ring.Duel(new EqInferno { BaseIncreaseRate = 0.25f, MaxCount = 3 });
        TakeTurns(foe, turns);

        // Each turn of the target adds 0.25 to the 100, so two turns give 150, while five count as
        // three and give 175.
        Assert.Equal(damage, Strike(wearer, foe, 100));
    }

    [Fact]
    public void DefensiveAbilitiesCutOnlyTheirKindOfDamage()
    {
        var (wearer, foe) = ring.Duel(
            new EqShroud { BaseReduceMagicDamageRate = 0.5f }, new EqDamageReductionFromRanged { Ratio = -0.25f });

        // Magic is halved in both cases: 100 + 20 = 120. The shot also loses a quarter of its
        // physical part: 75 + 20 = 95.
        Assert.Equal([120, 95], [Strike(foe, wearer, mixed, Blow), Strike(foe, wearer, mixed, Shot)]);
    }

    [Fact]
    public void TheGhostVeilWeakensBothWays()
    {
        var (wearer, foe) = ring.Duel(new EqGhostVeil { BaseDecreaseAttackPowerRate = 0.25f, BaseReductionDamageRate = 0.5f });

        Assert.Equal([105, 70], [Strike(wearer, foe, mixed), Strike(foe, wearer, mixed)]);
    }

    [Fact]
    public void TheSpiritBladeTradesTheDefaultAttacksPhysicalPowerForMagic()
    {
        var (wearer, _) = ring.Duel(new EqSpritBlade { SPCost = 5 });

        // The enchantment returns an addition, not a replacement, so it has to cancel any physical
        // part itself. The sum must leave only the dummy's ability power of 200.
        var power = wearer.DefaultAttacking() + wearer.GetEnchant<IDefaultAttackPowerEnchant>()!.AdditionalAttackPower();

        Assert.Equal(AttackPower.MagicOnly(200), power);
    }
}

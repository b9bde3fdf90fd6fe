/*
 * Parses a skill from text, takes its first castable action in a fixed line-up and checks two
 * things about it: the rating the action gives itself, and the order in which its steps happen
 * when it is played. The rating is turned into a line of named terms, and a StepRecorder plays the
 * action and returns the steps as a second line. Each row of the theory therefore holds a whole
 * expectation as two readable strings.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Units.Tests.Equipments;

namespace Tavren.Units.Tests.Skills;

/// <summary>
/// What every skill promises to the action choice, and the order of its steps. The user has lost a fifth of its health and has one
/// unhurt friend; two foes stand in front and one behind. A strike has a power of 100 or 200 against 1000 health.
/// </summary>
public sealed class SkillCatalogueTests
{
    /// <summary>
    /// The order is the one StepRecorder can see: a cost shows up at the next step noted after it.
    /// Here mana has already fallen when the approach begins, and the wait is already counted when
    /// the unit turns to leave.
    /// </summary>
    private const string PAYS_THEN_WAITS_THERE = "pay approach act wait leave";
    /// <summary>
    /// The wait comes last because it is found after the unit has left, by the look at the costs
    /// that ends the recording.
    /// </summary>
    private const string PAYS_THEN_WAITS_AT_HOME = "pay approach act leave wait";
    /// <summary>
    /// The approach is noted while mana is still untouched, so the payment falls between it and the
    /// first effect.
    /// </summary>
    private const string APPROACHES_THEN_WAITS_THERE = "approach pay act wait leave";
    private const string APPROACHES_THEN_WAITS_AT_HOME = "approach pay act leave wait";
    private const string BREAK = "adRate: 1, reduceARRate: -1, reduceMRRate: -1, reduceTurns: 1";
    /// <summary>
    /// A rate of 1 on 200 magic takes 0.2 of a foe's 1000 health. The expected figures agree with
    /// chances that combine: two foes give 1 - 0.8² = 0.36 and three give 1 - 0.8³ = 0.488. The
    /// debuffs follow with 0.25 each, 0.4375 for two and 0.578 for three.
    /// </summary>
    private const string FIRE = "apRate: 1, igniteSettings: 1";

    /// <summary>
    /// Ch005Skill2 has no "pay" in its steps: at none of the moments noted was its mana below where
    /// it started.
    /// </summary>
    [Theory]
    [InlineData("Ch001Skill0", "turns: 1", "buff 0.75", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch001Skill1", "paRate: 1", "lethality 0.19", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch001Skill2", "turns: 1", "buff 0.5", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch001Skill3", "paRate: 1, gwTurns: 1", "lethality 0.1 debuff 0.25", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch002Skill0", "baseAmount: 100", "heal 0.28", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch002Skill1", "baseAmount: 300", "heal 0.3", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch002Skill2", "shieldHPBase: 100", "shield 0.2 buff 0.25", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch002Skill3", "turns: 1", "buff 0.5", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch003Skill0", "times: 5", "lethality 0.5", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch003Skill1", "times: 3", "lethality 0.3", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch003Skill2", BREAK, "lethality 0.1 debuff 0.5", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch003Skill3", "adRate: 1, increaseTurns: 1", "lethality 0.1 buff 0.5", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch004Skill0", FIRE, "lethality 0.488 debuff 0.578", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch004Skill1", FIRE, "lethality 0.36 debuff 0.438", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch004Skill2", FIRE, "lethality 0.36 debuff 0.438", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch004Skill3", $"{FIRE}, shieldHitPoint: 100", "shield 0.3 buff 0.25", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch005Skill0", "paRate: 1", "lethality 0.1", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch005Skill1", "paRate: 1", "lethality 0.271", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch005Skill2", "turns: 1", "buff 0.75", "approach act leave wait")]
    [InlineData("Ch005Skill3", "paRate: 1", "lethality 0.1", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch006Skill0", "paRate: 1", "lethality 0.1", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch006Skill1", "paRate: 1", "lethality 0.1", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch006Skill2", "turns: 1", "buff 0.5", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch006Skill3", "maRate: 1, increaseAgiTurns: 1", "lethality 0.488 buff 0.438 debuff 0.578", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch007Skill0", "maRate: 1, confusionTurns: 2", "lethality 0.488 debuff 0.578", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch007Skill1", "maRate: 1, turns: 2", "lethality 0.2 debuff 0.5", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch007Skill2", "maRate: 1, turns: 1, slowRate: -0.5", "lethality 0.2 debuff 0.5", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch007Skill3", "turns: 1, boxDefine: {}", "heal 0.3", PAYS_THEN_WAITS_AT_HOME)]
    [InlineData("Ch008Skill0", "turns: 1", "buff 0.75", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch008Skill1", "tauntTurns: 2, preventRate: -0.5", "debuff 0.875", PAYS_THEN_WAITS_THERE)]
    [InlineData("Ch008Skill2", "turns: 1", "buff 0.5", APPROACHES_THEN_WAITS_AT_HOME)]
    [InlineData("Ch008Skill3", "paRate: 1, stunTurns: 2", "lethality 0.1 debuff 0.5", PAYS_THEN_WAITS_THERE)]
    [InlineData("Enemy01Skill1", "paRate: 1", "lethality 0.1", PAYS_THEN_WAITS_THERE)]
    [InlineData("Enemy09Skill1", "paRate: 1", "lethality 0.1", APPROACHES_THEN_WAITS_THERE)]
    [InlineData("Enemy03Skill1", "maRate: 1", "lethality 0.2", APPROACHES_THEN_WAITS_THERE)]
    [InlineData("Enemy14Skill1", "maRate: 1", "lethality 0.488", APPROACHES_THEN_WAITS_THERE)]
    [InlineData("Enemy02Skill1", "baseShieldHP: 400, shieldTurns: 1", "shield 0.4", APPROACHES_THEN_WAITS_THERE)]
    [InlineData("Enemy008Skill1", "", "lethality 0.1 heal 0.1 shield 0.1 buff 0.1 debuff 0.1", "pay act")]
    public async Task A_skill_rates_itself_by_what_it_does_and_takes_its_steps_in_its_own_order(
        string kind, string fields, string rating, string steps)
    {
        var sparring = new Sparring();
        var user = sparring.Blue(Formation.FrontLeft);
        sparring.Blue(Formation.BackRight);
        Array.ForEach([Formation.FrontLeft, Formation.FrontRight, Formation.BackLeft], position => sparring.Red(position));
        // The wound gives a heal something to mend, and the 70 points cover the cost of 35;
        // without them a skill with that cost would offer no action and First would throw.
        user.TakeDamage(200);
        user.ChargeMana(70);
        var skill = (ICastableSkill)AssetStore.Shipped.Parse<Skill>($"!{kind} {{ manaCost: 35, {fields} }}");
        var action = skill.CastableActions(user).First();

        // The rating is read before the action is played, since playing changes the health and
        // mana it is judged on.
        var efficacy = action.Efficacy();

        (string Name, float Value)[] terms =
        [
            ("lethality", efficacy.Lethality), ("heal", efficacy.Heal), ("shield", efficacy.Shield),
            ("buff", efficacy.Buff), ("debuff", efficacy.Debuff),
        ];
        // Terms of zero are left out and the rest rounded to three decimals, so 0.4375 reads
        // 0.438. The names keep the order of the array, which the expected strings must follow.
        Assert.Equal(rating, string.Join(' ', terms.Where(term => term.Value > 0).Select(term => $"{term.Name} {term.Value:0.###}")));
        Assert.Equal(steps, await new StepRecorder(action).Record());
    }
}

/*
 * Offers a self-targeted stance to a unit that does not already hold it. Playing the action pays,
 * runs the motion and bestows Enchant, which swaps an incoming attack for a neutral effect.
 * OnTransformed then spends one charge and grants CounteredEnchant, the attack bonus, unless the
 * unit already has it. Spending the last charge removes the stance, while the bonus runs on its
 * own turn count.
 */
using R3;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>A stance that cancels the next attack, or the next two if taken while unleashed, and then raises its user's attack.</summary>
public sealed class Ch001Skill2 : Ch001Skill, ISkillSlot2
{
    private const int COUNTERED_TURNS = 2;

    /// <summary>Added to the base attack once, whatever the level.</summary>
    public int IncreasePAPerLevel { get; init; }

    public float IncreasePARate { get; init; }

    public int Turns { get; init; }

    public override IEnumerable<string> Problems() => Lasting(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        unit.HasEnchant<Enchant>() ? TurnAction.Empty() : TurnAction.Just(new TurnAction(unit, this));

    public sealed class TurnAction(CombatUnit active, Ch001Skill2 skill)
        : SingleTargetAction<TurnAction, Ch001Skill2>(active, skill, active), IProtectAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(Active, rating => rating.BuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await facilitator.MotionHandler<Ch001Motion.IHandler>(Active).PlaySkill2().WaitAsync();
            // Bestowed once the motion has completed, so the stance cancels nothing while the clip
            // is still playing.
            this.Bestow(new Enchant(Active, Skill));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch001Skill2 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.Counter, "カウンター"), IEffectTransformEnchant
    {
        /// <summary>
        /// Set when the stance is created: two charges if the target is unleashed at that moment,
        /// otherwise one. A later change of that state leaves the count alone.
        /// </summary>
        private int neutralizedCount = IsUnleashed(target) ? 2 : 1;

        /// <summary>
        /// An effect that is not composite, or a composite that is not an attack, gets the default
        /// Maybe and so no replacement.
        /// </summary>
        public Maybe<ICombatUnitEffect> Transform(ICombatUnitEffect effect) =>
            effect is CompositeEffect bag && bag.IsAttack() ? Maybe.Just(CombatUnitEffect.Neutral()) : default;

        public void OnTransformed(ICombatUnitEffect origin, ICombatUnitEffect transformed)
        {
            neutralizedCount--;
            // With two charges, the second cancelled attack finds the bonus in place if it still
            // lasts, and neither stacks it nor restarts its turns.
            if (!Target.HasEnchant<CounteredEnchant>())
            {
                Target.Affect(SkillEffect.Create(skill, Target).AddEnchant(new CounteredEnchant(Target, skill)));
            }

            if (neutralizedCount < 1)
            {
                Target.RemoveEnchant(this);
            }
        }
    }

    public sealed class CounteredEnchant(CombatUnit target, Ch001Skill2 skill)
        : ExpirationByActiveTurnEnchant<CounteredEnchant>(target, COUNTERED_TURNS), IAttackDamageEnchant, IMessageConvertibleEnchant
    {
        /// <summary>
        /// The flat part is added before the rate is applied: a rate of 0.5, a base attack of 100
        /// and a flat 10 give 0.5 * 110 = 55.
        /// </summary>
        public int AdditionalAttackDamage() => (skill.IncreasePARate * (Target.BaseAttackDamage + skill.IncreasePAPerLevel)).ToInt();

        public IEnumerable<PopUpText.Message> ToMessage() => [PopUpText.Message.Normal("攻撃力UP")];
    }
}

/*
 * Speeds up the caster's friends and strikes the foes in one action. Offers passes the two sides
 * separately; TurnAction joins them as its targets but keeps each, since they are treated
 * differently. Play waits for the animation, bestows an agility Enchant on each friend and then
 * strikes the foes. Direction runs beside this, showing effects on both sides when the animator
 * enters the skill's state.
 */
using R3;
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters.VisualEffects;

namespace Tavren.Characters;

/// <summary>A wind that hastens every friend and then strikes every foe, the fallen of both sides included.</summary>
public sealed class Ch006Skill3 : Ch006Skill, ISkillSlot3, ISimpleAttackSkill
{
    public int MagicDamage { get; init; }

    public int MagicDamagePerLevel { get; init; }

    public float MaRate { get; init; }

    public int IncreaseAgi { get; init; }

    public int IncreaseAgiTurns { get; init; }

    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.MagicOnly(DamageFormula.Amount(MagicDamage, MagicDamagePerLevel, MaRate, active.Level, active.AbilityPower));

    /// <summary>
    /// Marks the blow as ranged, though the caster still makes an approach in Play.
    /// </summary>
    public void Append(AttackContext attacking)
    {
        attacking.SkillRanged();
        attacking.SpellEffect();
    }

    /// <summary>
    /// Only the length of the haste is checked, as the strike itself leaves nothing that lasts.
    /// </summary>
    public override IEnumerable<string> Problems() => Lasting(IncreaseAgiTurns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TurnAction.Just(new TurnAction(unit, this, unit.OtherTeam.Units(), unit.Team.Units().Normal()));

    public sealed class TurnAction(CombatUnit active, Ch006Skill3 skill, IEnumerable<CombatUnit> foes, IEnumerable<CombatUnit> friends)
        : MultiTargetAction<TurnAction, Ch006Skill3>(active, skill, foes.Concat(friends)), IDebuffAction, IAggroAction
    {
        public IEnumerable<CombatUnit> Foes => foes;

        public IEnumerable<CombatUnit> Friends => friends;

        /// <summary>
        /// Friends are rated for the buff and foes for the blow, and both lists join into one
        /// rating.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated(
            friends.Select(friend => TargetEfficacy.On(friend).BuffBy(BuffPower.Weak).Build())
                .Concat(foes.Select(foe => this.Blow(foe).DebuffBy(BuffPower.Weak).Build())));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill3());
            // The friends are hastened before any foe is struck, so the agility is already in
            // place when the blows land.
            foreach (var friend in friends)
            {
                this.Bestow(new Enchant(friend, Skill));
            }

            this.Strike(foes);
            await approached.Leave();
            Wait();
        }

        protected override void Direction(DirectionContext context, BattleVFX vfx)
        {
            base.Direction(context, vfx);
            // Tied to the animator's state rather than to Play, so the effects start with the clip
            // and not after it. The subscription ends with the context's bag.
            context.Events.AnimatorState().OnEnter().Skill3().Subscribe(_ =>
            {
                Show("風", foes);
                Show("バフ", friends);
            }).AddTo(context.DisposeBag);

            void Show(string name, IEnumerable<CombatUnit> units)
            {
                foreach (var effect in vfx.Custom(name))
                {
                    foreach (var body in units.Select(context.FindBody))
                    {
                        // Every effect is played once for each unit, so two effects and three
                        // units make six plays. The caster's body plays them all, but each hangs
                        // from a bone of the unit it is shown on.
                        context.ActiveBody().PlayEffect(effect with { IsWorld = false }, context.VFX.FindParent(body, effect.ParentBone));
                    }
                }
            }
        }
    }

    public sealed class Enchant(CombatUnit target, Ch006Skill3 skill)
        : SkillEnchant<Enchant>(target, skill.IncreaseAgiTurns, EnchantIconType.Haste), IAgilityEnchant, IBuffEnchant
    {
        /// <summary>
        /// A flat bonus, the same for each friend whatever their level or own agility.
        /// </summary>
        public int AdditionalAgility() => skill.IncreaseAgi;
    }
}

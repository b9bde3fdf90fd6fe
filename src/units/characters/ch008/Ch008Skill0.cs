/*
 * Lays an enchant on the guardian's living friends that splits attacks between them and the
 * guardian. Play bestows one Enchant on each target after the cut-in and the animation. From then
 * on Transform cuts an incoming attack down for the friend, and OnTransformed sends a part of it
 * on to the guardian. A guardian who has fallen shares nothing.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Puts every other living friend under guard: the guardian takes two fifths of each attack on them.</summary>
public sealed class Ch008Skill0 : Ch008Skill, ISkillSlot0, ICutInSkill
{
    private const float GUARDED_SHARE = 0.6f;
    /// <summary>
    /// Applied to the share already cut down, not to the whole attack: 100 becomes 60 for the
    /// friend, and 60 × 0.66667 gives the guardian about 40.
    /// </summary>
    private const float GUARDIAN_SHARE_OF_GUARDED = 0.66667f;

    public int Turns { get; init; }

    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    public override IEnumerable<string> Problems() => Lasting(Turns);

    /// <summary>
    /// The guardian is left out, as the enchant would otherwise hand the guardian a part of an
    /// attack already aimed there.
    /// </summary>
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TurnAction.Just(new TurnAction(unit, this, AllFriendUnits(unit).Normal().Where(friend => friend != unit)));

    public sealed class TurnAction(CombatUnit active, Ch008Skill0 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TurnAction, Ch008Skill0>(active, skill, targets), IRescueAction
    {
        public override TurnActionEfficacy Efficacy() =>
            Rated(Targets, rating => rating.BuffBy(BuffPower.Strong));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            await this.PlayCutIn(facilitator);
            Pay();
            // Declared outside the using block because the way back is played after the camera
            // focus has been released.
            UnitStep.Approached approached;
            using (facilitator.FocusCamera(Active))
            {
                approached = await facilitator.ApproachWhole(Active);
                await Animate(facilitator, animator => animator.PlaySkill0());
                foreach (var target in Targets)
                {
                    this.Bestow(new Enchant(target, Skill, Active));
                }

                Wait();
            }

            await approached.Leave();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch008Skill0 skill, CombatUnit caster)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.DefenceBuff, "竜人の加護"), IEffectTransformEnchant
    {
        public CombatUnit Caster => caster;

        /// <summary>
        /// Returns nothing when the caster is dead or the effect is not an attack, such as a heal.
        /// </summary>
        public Maybe<ICombatUnitEffect> Transform(ICombatUnitEffect effect) =>
            caster.IsAlive && effect is AttackEffect attack ? Maybe.Just<ICombatUnitEffect>(attack.Share(GUARDED_SHARE)) : default;

        /// <summary>
        /// The cast relies on Transform, which yields nothing but attacks.
        /// </summary>
        public void OnTransformed(ICombatUnitEffect origin, ICombatUnitEffect transformed) =>
            caster.Affect(((AttackEffect)transformed).Share(GUARDIAN_SHARE_OF_GUARDED));
    }
}

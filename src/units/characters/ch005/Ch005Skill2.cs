/*
 * Restores the caster's own mana at once and her health over the following turns. Offers gives a
 * single action whose target is the caster; after the animation, Play applies one effect that
 * holds both the mana and the Enchant. The Enchant then works without the action, healing its
 * target each time OnUpkeep is called.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>A deep breath: skill points at once, and health at the start of each of the next turns.</summary>
public sealed class Ch005Skill2 : Ch005Skill, ISkillSlot2
{
    public int ChargeMana { get; init; }

    public int HealPerTurn { get; init; }

    public int HealPerTurnPerLevel { get; init; }

    public float HealMDRate { get; init; }

    /// <summary>
    /// Handed to the Enchant as its length, and to Lasting so that Problems can report on the
    /// authored value.
    /// </summary>
    public int Turns { get; init; }

    public override IEnumerable<string> Problems() => Lasting(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) => TurnAction.Just(new TurnAction(unit, this));

    public sealed class TurnAction(CombatUnit active, Ch005Skill2 skill)
        : SingleTargetAction<TurnAction, Ch005Skill2>(active, skill, active), IProtectAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(Active, rating => rating.BuffBy(BuffPower.Strong));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill2());
            // Mana and enchant travel in one skill effect, applied only once the animation has
            // ended.
            Active.Affect(this.CreateSkillEffect()
                .AddGeneral(unit => unit.ChargeMana(Skill.ChargeMana))
                .AddEnchant(new Enchant(Active, Skill)));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch005Skill2 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.HPRegen, "SP回復", "HP自動回復"), IHealthRegeneration
    {
        protected override void OnUpkeep(int turns)
        {
            // Worked out anew at each upkeep from the target's present level and magic resistance,
            // so changes to either after the cast alter the later heals.
            var heal = DamageFormula.Amount(
                skill.HealPerTurn, skill.HealPerTurnPerLevel, skill.HealMDRate, Target.Level, Target.MagicResistance);
            Target.Affect(SkillEffect.Create(skill, Target).AddHeal(heal));
        }
    }
}

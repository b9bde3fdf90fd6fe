/*
 * Offers a unit itself as the only target, and on use bestows an Enchant that raises armour, magic
 * resistance and agility for the skill's turns. The enchant is also the unleashed state:
 * IsUnleashed looks for its type, and no separate flag is kept. While it is present this skill is
 * not offered again, and Ch001Skill1 multiplies its power.
 */
using R3;
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Unleashes its user: she grows tougher and faster, and her other skills stronger.</summary>
public sealed class Ch001Skill0 : Ch001Skill, ISkillSlot0, ICutInSkill
{
    public float PdRate { get; init; }

    public float MdRate { get; init; }

    public int Turns { get; init; }

    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    public override IEnumerable<string> Problems() => Lasting(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        IsUnleashed(unit) ? TurnAction.Empty() : TurnAction.Just(new TurnAction(unit, this));

    public sealed class TurnAction(CombatUnit active, Ch001Skill0 skill)
        : SingleTargetAction<TurnAction, Ch001Skill0>(active, skill, active)
    {
        public override TurnActionEfficacy Efficacy() => Rated(Active, rating => rating.BuffBy(BuffPower.Strong));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            await this.PlayCutIn(facilitator);
            Pay();
            await facilitator.MotionHandler<Ch001Motion.IHandler>(Active).PlaySkill0().WaitAsync();
            // Comes after the awaited motion, so the bonuses and the unleashed state begin only
            // once it has ended.
            this.Bestow(new Enchant(Active, Skill));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch001Skill0 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.DefenceBuff, "スキル強化", "防御力上昇"),
            IArmorEnchant,
            IMagicResistanceEnchant,
            IAgilityEnchant,
            IBuffEnchant
    {
        private const int UNLEASHED_AGILITY = 100;

        /// <summary>
        /// Taken from the base value, so other armour buffs are not multiplied: a rate of 0.5 on a
        /// base of 80 adds 40.
        /// </summary>
        public int AdditionalArmor() => (skill.PdRate * Target.BaseArmor).ToInt();

        public int AdditionalMagicResistance() => (skill.MdRate * Target.BaseMagicResistance).ToInt();

        public int AdditionalAgility() => UNLEASHED_AGILITY;
    }
}

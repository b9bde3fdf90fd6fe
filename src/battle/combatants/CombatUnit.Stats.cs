/*
 * Works out stats and costs on demand: each read polls the enchantments that carry the matching
 * hook and adds their answers to a base value. Attaching or removing an enchantment thus changes a
 * stat at once, with nothing to recalculate. Health and Mana are stored instead, and their setters
 * keep them between zero and the maximum of that moment. Cost questions also carry the action's
 * context, and paying skill points can be taken over by a converter enchantment.
 */
namespace Tavren.Battles;

// Stats and costs: each is the source's value plus what the enchantments say at the moment it is read.
public partial class CombatUnit
{
    /// <summary>
    /// The wait is inversely proportional to agility: 100 gives 500, 200 gives 250 and 50 gives
    /// 1000.
    /// </summary>
    private const float STANDARD_AGILITY = 100;
    private const float STANDARD_WAIT_TURN = 500;

    public int BaseMaxHealth { get; }

    public int BaseMaxMana { get; }

    public int BaseAttackDamage { get; }

    public int BaseArmor { get; }

    public int BaseAblityPower { get; }

    public int BaseMagicResistance { get; }

    public int BaseAgility { get; }

    /// <summary>Follows the enchanted agility, which counts as at least 1.</summary>
    public int BaseWaitTurn => (STANDARD_WAIT_TURN / (int.Max(1, Agility) / STANDARD_AGILITY)).ToInt();

    public int MaxHealth => BaseMaxHealth + Sum<IHealthEnchant>(static each => each.AdditionalHealth());

    public int MaxMana => BaseMaxMana + Sum<IManaEnchant>(static each => each.AdditionalMana());

    public int AttackDamage => BaseAttackDamage + Sum<IAttackDamageEnchant>(static each => each.AdditionalAttackDamage());

    public int Armor => BaseArmor + Sum<IArmorEnchant>(static each => each.AdditionalArmor());

    public int AbilityPower => BaseAblityPower + Sum<IAbilityPowerEnchant>(static each => each.AdditionalAbilityPower());

    public int MagicResistance => BaseMagicResistance + Sum<IMagicResistanceEnchant>(static each => each.AdditionalMagicResistance());

    public int Agility => BaseAgility + Sum<IAgilityEnchant>(static each => each.AdditionalAgility());

    /// <summary>At least 1, so that time always passes.</summary>
    public int WaitTurn => int.Max(1, BaseWaitTurn + Sum<IWaitTurnEnchant>(static each => each.AdditionalWaitTurn()));

    public int DamageShieldHP => Sum<IDamageShieldEnchant>(static each => each.HitPoint);

    /// <summary>
    /// Clamped when written, not when read, so a fall in MaxHealth reaches the stored value at the
    /// next change. Damage beyond zero and healing beyond the maximum are lost.
    /// </summary>
    public int Health { get; private set => field = value.Clamp(0, MaxHealth); }

    /// <summary>Its skill points.</summary>
    public int Mana { get; private set => field = value.Clamp(0, MaxMana); }

    public int MissingHP => MaxHealth - Health;

    public bool IsAlive => Health > 0;

    private int InitialSP => Define.InitialSP + Sum<IInitialSPEnchant>(each => each.AdditionalInitialSP(MaxMana, Define.InitialSP));

    /// <summary>The wait that an action finally takes: at least 1, however short the unit's wait and however cheap the skill.</summary>
    public int TurnCost(int rawCost, TurnActionContext context) =>
        int.Max(1, rawCost + Sum((rawCost, context), static (ITurnCostEnchant each, (int Raw, TurnActionContext For) cost) =>
            each.AdditionalTurnCost(cost.Raw, cost.For)));

    public int ManaCost(int rawCost, TurnActionContext context) =>
        rawCost + Sum((rawCost, context), static (ISkillCostEnchant each, (int Raw, TurnActionContext For) cost) =>
            each.AddtionalSkillCost(cost.Raw, cost.For));

    public bool CanPaySPCost(int spCost)
    {
        var cost = ManaCost(spCost, TurnActionContext.Skill());
        // A converter, if there is one, decides alone; mana is compared only when the call yields
        // null for lack of one. With several converters the first attached is asked, the same one
        // that PaySPCost uses.
        return GetEnchant<ISPConsumeConverterEnchant>()?.CanPayCost(cost) ?? Mana >= cost;
    }

    public void PaySPCost(int spCost)
    {
        // Callers must ask CanPaySPCost first. Without this check the clamp on Mana would swallow
        // the unpaid part: 5 mana against a cost of 8 would simply become 0.
        if (!CanPaySPCost(spCost))
        {
            throw new ArgumentException(nameof(spCost));
        }

        var cost = ManaCost(spCost, TurnActionContext.Skill());
        if (GetEnchant<ISPConsumeConverterEnchant>() is { } converter)
        {
            converter.PayCost(cost);
        }
        else
        {
            Mana -= cost;
        }
    }

    /// <summary>
    /// Passes through the clamping setter, so any surplus is lost: at 95 of 100, a charge of 10
    /// adds 5.
    /// </summary>
    public void ChargeMana(int charging) => Mana += charging;

    private int Sum<THook>(Func<THook, int> answer)
        where THook : class
    {
        var sum = 0;
        // The loop walks a snapshot, so an answer that attaches or removes an enchantment does not
        // disturb it.
        foreach (var enchant in Enchants<THook>())
        {
            sum += answer(enchant);
        }

        return sum;
    }

    // The question travels beside the function so that asking allocates nothing.
    private int Sum<THook, TQuestion>(TQuestion question, Func<THook, TQuestion, int> answer)
        where THook : class
    {
        var sum = 0;
        foreach (var enchant in Enchants<THook>())
        {
            sum += answer(enchant, question);
        }

        return sum;
    }
}

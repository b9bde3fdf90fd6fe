/*
 * Picks the unit's next action. Fallen and stunned units get a fixed one; for others the sigils
 * are tried in their order, and if none yields an action, each candidate is scored and the best is
 * taken. ActionCandidates feeds both ways of choosing, and EvalTurnAction turns an action's
 * efficacy into a score coloured by the unit's personality. Scoring draws from the field's random
 * generator, so the number and order of scored candidates affect later draws.
 */
using Tavren.Battles.AI;
using Tavren.Math;
using Tavren.Sigils;

namespace Tavren.Battles;

// How a unit chooses what to do: its sigils first, then the best score.
public partial class CombatUnit
{
    private const float PERSONALITY_SCALE = 0.1f;
    private const float SCORE_SHAKE = 0.1f;

    private static readonly Fuzzy.Value CostShare = Fuzzy.Of(0.2f);

    private readonly SigilData[] sigils;
    /// <summary>
    /// Sigils that have already chosen an action; SelectBySigil passes over them, so each gets its
    /// way once.
    /// </summary>
    private readonly List<SigilData> sigilActivated = [];

    public CombatUnitStatus FuzzyStatus() => CombatUnitStatus.Create(this);

    public TurnActionSelected SelectAction() =>
        !IsAlive ? new TurnActionSelected(new DownAction(this))
        : HasEnchant<IStunEnchant>() ? new TurnActionSelected(new StunAction(this))
        : SelectBySigil() ?? SelectByScore();

    /// <summary>Waiting, then what each skill offers; a silenced unit has only its default attack.</summary>
    public IEnumerable<ITurnAction> ActionCandidates()
    {
        // Offered without any condition, so there is at least one candidate and SelectByScore
        // always ends with an action.
        yield return new WaitAction(this);
        var isSilenced = HasEnchant<ISilenceEnchant>();
        foreach (var skill in AvailableSkills)
        {
            if (skill is ICastableSkill castable && (!isSilenced || skill.IsDefaultAttack()))
            {
                foreach (var action in castable.CastableActions(this))
                {
                    yield return action;
                }
            }
        }
    }

    /// <summary>Takes exactly one draw. The damage weight applies to lethality; damage itself does not score.</summary>
    public Fuzzy.Value EvalTurnAction(TurnActionEfficacy efficacy)
    {
        if (HasEnchant<IConfusionEnchant>())
        {
            return RandomEffect.Default.Eval(Field.RNG);
        }

        var weights = Define.Personality;
        // Both costs enter negated, so that cheaper actions are favoured, and each is scaled by
        // CostShare to weigh less than the effects below.
        var score = Leaning(!efficacy.WTCost, weights.WtCost) * CostShare + Leaning(!efficacy.SPCost, weights.SpCost) * CostShare;
        score += Leaning(efficacy.Lethality, weights.Damage);
        score += Leaning(efficacy.Heal, weights.Heal);
        score += Leaning(efficacy.Shield, weights.Shield);
        score += Leaning(efficacy.Buff, weights.Buff);
        score += Leaning(efficacy.Debuff, weights.Debuff);
        return score.Shake(Field.RNG, SCORE_SHAKE);
    }

    /// <summary>
    /// The weight shifts the term instead of multiplying it: a weight of 2 adds 0.2.
    /// </summary>
    private static Fuzzy.Value Leaning(Fuzzy.Value term, float weight) => term + weight * PERSONALITY_SCALE;

    private TurnActionSelected? SelectBySigil()
    {
        foreach (var sigil in sigils)
        {
            // The sigil's own condition is asked before any candidates are built. A sigil that
            // narrows down to no action is not marked as used, so the next sigil gets its chance
            // now and this one can be tried again on a later turn.
            if (!sigilActivated.Contains(sigil) && sigil.When(this) && ActionCandidates().Where(sigil.What).NarrowDown(sigil) is { } action)
            {
                sigilActivated.Add(sigil);
                return new TurnActionSelected(action, Fuzzy.Min, sigil);
            }
        }

        return null;
    }

    private TurnActionSelected SelectByScore()
    {
        // Aiming at the taunter outranks any score: an action that includes it at 0.1 beats one
        // that does not at 0.9. Scores decide between actions that are alike in this, which covers
        // all of them when there is no taunter.
        var taunter = GetEnchant<ITauntEnchant>()?.Taunter;
        ITurnAction? best = null;
        (bool HitsTaunter, Fuzzy.Value Score) bestRank = default;
        foreach (var candidate in ActionCandidates())
        {
            // Scored before the taunt is looked at, so that a taunt does not change how many draws
            // are taken.
            var score = EvalTurnAction(candidate.Efficacy());
            var hitsTaunter = taunter is not null && candidate is ITargetAction aimed && aimed.AllTargets().Contains(taunter);

            // Strictly better only, so that the earlier of two equals wins.
            if (best is null || (hitsTaunter == bestRank.HitsTaunter ? score > bestRank.Score : hitsTaunter))
            {
                (best, bestRank) = (candidate, (hitsTaunter, score));
            }
        }

        return new TurnActionSelected(best!, bestRank.Score);
    }
}

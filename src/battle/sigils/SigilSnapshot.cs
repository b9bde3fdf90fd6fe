/*
 * Holds a sigil's id and references to its three masters, from which each restore builds a new
 * SigilData, under the same id, a given one or a random one.
 */
namespace Tavren.Sigils;

/// <summary>A sigil frozen for a preset.</summary>
public sealed record SigilSnapshot(int Id, SigilActionMaster Action, SigilConditionMaster Condition, SigilTargetMaster Target)
{
    public static SigilSnapshot Take(SigilData sigil) => new(sigil.Id, sigil.ActionMaster, sigil.ConditionMaster, sigil.TargetMaster);

    public SigilData Restore() => RestoreAs(Id);

    public SigilData RestoreAs(int id) => new(id, Condition, Target, Action);

    public SigilData RestoreAsOther() => RestoreAs(Random.Shared.Next());
}

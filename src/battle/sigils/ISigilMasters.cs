namespace Tavren.Sigils;

/// <summary>The three tables in which a sigil looks its codes up.</summary>
public interface ISigilMasters
{
    SigilConditionMaster SigilCondition(int code);

    SigilTargetMaster SigilTarget(int code);

    SigilActionMaster SigilAction(int code);
}

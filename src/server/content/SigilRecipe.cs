/*
 * Names a sigil by its condition, target and action codes, and reports a single problem if one or
 * more of them is missing from its own master table.
 */
using Tavren.Assets;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>The three codes of an authored sigil.</summary>
public sealed record SigilRecipe(int Condition, int Target, int Action) : ISelfChecking
{
    public IEnumerable<string> Problems()
    {
        var masters = MasterSet.Shipped;
        return masters.SigilConditionMasterDao.Contains(Condition)
            && masters.SigilTargetMasterDao.Contains(Target)
            && masters.SigilActionMasterDao.Contains(Action)
                ? []
                : ["a sigil needs the codes of a condition, a target and an action, in that order"];
    }
}

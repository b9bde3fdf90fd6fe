using Tavren.Battles;

namespace Tavren.Sigils;

/// <summary>A sigil's choice among candidates.</summary>
public static class SigilTargetMasterHelper
{
    /// <summary>The most popular one that the target rule accepts; the sort is stable, so the earliest of equals.</summary>
    public static ITurnAction? NarrowDown(this IEnumerable<ITurnAction> candidates, SigilData sigil) =>
        candidates.Where(sigil.TargetMaster.IsSatisfy).OrderByDescending(sigil.TargetMaster.Popularity).FirstOrDefault();
}

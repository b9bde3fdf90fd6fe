using Tavren.Math;
using Tavren.Sigils;

namespace Tavren.Battles;

/// <summary>The action that a unit chose, with the score that won or the sigil that decided it.</summary>
public sealed record TurnActionSelected(ITurnAction SelectedAction, Fuzzy.Value Efficacy = default, SigilData? AffectorSigil = null)
{
    public bool IsSigilAffected => AffectorSigil is not null;
}

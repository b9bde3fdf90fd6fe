namespace Tavren.Battles.AI;

/// <summary>How strong an action says its buff or debuff is.</summary>
public enum BuffPower
{
    Weak,
    Medium,
    Strong,
    Overwhelming,
}

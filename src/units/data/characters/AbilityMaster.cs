namespace Tavren.Characters;

/// <summary>One entry of a character's ability board, worth <paramref name="point"/> ability points once switched on.</summary>
public sealed record AbilityMaster(
    int Id,
    string AbilityName,
    int Point,
    string Description,
    AbilityClassType AbilityClassType = AbilityClassType.ClassA,
    AbilityType AbilityType = AbilityType.Ability);

/// <summary>Whether an entry is switched on by the player, or is a bonus of its class.</summary>
public enum AbilityType
{
    Ability,
    ClassBonus,
}

/// <summary>The two columns of the ability board.</summary>
public enum AbilityClassType
{
    ClassA,
    ClassB,
}

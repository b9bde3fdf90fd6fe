namespace Tavren.Battles;

/// <summary>A battle ended from outside its rules, by a surrender, a time-out or a forced victory, once so many actions had been played.</summary>
public readonly record struct BattleForcedEnd(int Actions, BattleDecided Decided);

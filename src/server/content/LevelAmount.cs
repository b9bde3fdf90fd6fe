namespace Tavren.Server;

/// <summary>A number that changes with a dungeon level, and is never below 0.</summary>
public sealed record LevelAmount(float Base, float PerLevel = 0)
{
    public int At(int level) => int.Max(0, (int)(Base + PerLevel * level));
}

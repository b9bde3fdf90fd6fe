namespace Tavren;

/// <summary>The game's pieces of music.</summary>
public enum Bgm
{
    Home,
    Dungeon,
    ArenaBattle,
}

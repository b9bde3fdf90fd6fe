namespace Tavren.Services;

/// <summary>The pieces of music.</summary>
public enum Bgm
{
    Home,
    Dungeon,
    ArenaBattle,
}

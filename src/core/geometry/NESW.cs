namespace Tavren;

/// <summary>The four compass sides.</summary>
public enum NESW
{
    North,
    East,
    South,
    West,
}

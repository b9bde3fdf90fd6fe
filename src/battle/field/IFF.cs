namespace Tavren.Battles;

/// <summary>Friend or foe.</summary>
public enum IFF
{
    Friend,
    Foe,
}

/// <summary>Tests a relation.</summary>
public static class IFFExtension
{
    public static bool IsFriend(this IFF iff) => iff == IFF.Friend;

    public static bool IsFoe(this IFF iff) => iff == IFF.Foe;
}

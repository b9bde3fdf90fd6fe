namespace Lumo;

/// <summary>The life of a layer, which only ever moves forward.</summary>
public enum State
{
    None,

    /// <summary>Waiting to load until a coming fade covers the screen.</summary>
    InFading,
    Loading,

    /// <summary>Loaded, and waiting to be activated.</summary>
    Adding,
    InAnimation,
    Active,
    OutAnimation,

    /// <summary>Played out, and waiting for a coming fade to cover the screen.</summary>
    OutFading,

    /// <summary>Removed while its load still runs.</summary>
    UselessLoading,
    Removing,
}

/// <summary>Whether a layer in some state may be touched and seen.</summary>
public readonly record struct StateFlags(bool touchable, bool visible)
{
    public static StateFlags Of(State state) => new(state == State.Active, state is >= State.InAnimation and <= State.OutFading);
}

namespace Tavren.Dungeons;

/// <summary>Whether a symbol on the room map stands or walks.</summary>
public enum MoveState
{
    Idle = 0,
    Walk = 1,
}

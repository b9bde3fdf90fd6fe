namespace Tavren.Dungeons;

/// <summary>Shows a symbol standing or walking.</summary>
public interface IMoveAnimatable
{
    void Play(MoveState state);
}

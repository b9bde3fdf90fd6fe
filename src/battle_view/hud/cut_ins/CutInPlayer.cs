namespace Tavren.Battles;

/// <summary>A banner that is made for one showing.</summary>
public abstract class CutInPlayer : Component
{
    /// <param name="inversion">Mirrors it, for a unit on the right.</param>
    public abstract Task Play(bool inversion);
}

namespace Tavren.Battles;

/// <summary>Shows the banner of a signature skill.</summary>
public interface ICutInPlayable
{
    /// <param name="source">The cut-in's asset key.</param>
    /// <param name="inversion">Mirrors it, for a unit on the right.</param>
    Task Play(string source, bool inversion);
}

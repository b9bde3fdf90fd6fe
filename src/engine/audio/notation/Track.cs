using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>An instrument's place in a mix.</summary>
/// <param name="Level">Its measured loudness in decibels against the other tracks, whatever the instrument's own strength.</param>
public sealed record Track(Instrument Instrument, float Level = 0, float Pan = 0, float Reverb = 0.3f, float Transpose = 0) : ISelfChecking
{
    public IEnumerable<string> Problems() => Pan is < -1 or > 1 ? ["pan must be between -1 and 1"] : [];
}

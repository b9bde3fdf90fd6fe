namespace Tavren.Engine.Audio;

/// <summary>Pitches as semitones, with C4 at 60 and A4 at 440 Hz.</summary>
internal static class Pitch
{
    public const int MiddleC = 60;

    public static float Frequency(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>The semitones above C of a name such as "F#" or "Bb".</summary>
    public static int Class(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0);

    /// <summary>The first pitch of a class that is not below <paramref name="floor"/>.</summary>
    public static int From(int floor, int pitchClass) => floor + ((((pitchClass - floor) % 12) + 12) % 12);
}

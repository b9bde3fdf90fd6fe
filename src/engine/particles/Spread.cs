namespace Tavren.Engine;

/// <summary>A number drawn for each particle between two ends. Content writes one number, or both ends as a list.</summary>
public readonly record struct Spread(float From, float? To = null)
{
    public float Most => float.Max(From, To ?? From);

    public static implicit operator Spread(float value) => new(value);

    public float Draw(Random random) => To is { } to ? float.Lerp(From, to, random.NextSingle()) : From;
}

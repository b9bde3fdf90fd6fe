namespace Tavren.Engine.Figures;

/// <summary>Chooses how finely curves are divided, from the largest error in metres that a level of detail accepts.</summary>
internal readonly record struct Tessellation(float Error)
{
    private const int Probes = 48;

    public int Sides(float radius, int least = 4) =>
        int.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(float.Max(radius, 0) / (2 * Error))), least, 48);

    /// <summary>The fewest places from 0 to 1 at which straight lines follow a curve closely enough.</summary>
    public List<float> Rows(Func<float, Vector4> curve, int leastSpans = 1)
    {
        var samples = Curves.Steps(Probes).Select(curve).ToArray();
        var rows = new List<float> { 0 };
        for (var span = 0; span < leastSpans; span++)
        {
            Divide(samples, span * Probes / leastSpans, (span + 1) * Probes / leastSpans, rows);
        }

        return rows;
    }

    private void Divide(Vector4[] samples, int from, int to, List<float> rows)
    {
        var chord = samples[to] - samples[from];
        var (worst, worstError) = (from, Error);
        for (var probe = from + 1; probe < to; probe++)
        {
            var offset = samples[probe] - samples[from];
            var error = (offset - chord * (Vector4.Dot(offset, chord) / float.Max(chord.LengthSquared(), 1e-12f))).Length();
            if (error > worstError)
            {
                (worst, worstError) = (probe, error);
            }
        }

        if (worst == from)
        {
            rows.Add((float)to / Probes);
            return;
        }

        Divide(samples, from, worst, rows);
        Divide(samples, worst, to, rows);
    }
}

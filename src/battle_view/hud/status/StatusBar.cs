namespace Tavren.Battles;

/// <summary>
/// What the bars of health and skill points share: a value out of a maximum, shown by shortening pictures from the right.
/// </summary>
public abstract class StatusBar : Component
{
    public static readonly Color InactiveColor = Color.Hex(0x62627a);

    public int MaxValue { get; private set; } = 1;

    public int Value { get; protected set; }

    /// <summary>Redraws nothing.</summary>
    public void SetMaxValue(int newMaxValue) => MaxValue = newMaxValue;

    public void Activate() => Tint(Color.White);

    public void Inactivate() => Tint(InactiveColor);

    protected static float LengthOf(Image segment) => segment.Rect.AnchorMax.X;

    protected static void SetLength(Image segment, float share) =>
        (segment.Rect.AnchorMax, segment.Enabled) = (new Vector2(share, 1), share > 0);

    /// <summary>A bar whose maximum is 0 is full.</summary>
    protected float ShareOf(int amount) => MaxValue <= 0 ? 1 : float.Clamp((float)amount / MaxValue, 0, 1);

    private void Tint(Color color) => Object.AllInDescendants<Image>(includeInactive: true).ForEach(image => image.Color = color);
}

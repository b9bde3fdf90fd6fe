namespace Tavren.Engine;

/// <summary>Something drawn in its object's rectangle, behind the object's children and in front of its earlier siblings.</summary>
public abstract class Graphic : CanvasComponent
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it adds light to what is behind it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Whether a press stops here, which it does even where the graphic is transparent.</summary>
    public bool TakesPointer { get; set; } = true;

    protected internal abstract void Draw(CanvasPainter painter);

    /// <summary>The length of a rectangle that follows its content. When the height is asked, the width is settled.</summary>
    protected internal virtual float NaturalLength(Axis axis) => 0;

    protected internal virtual bool Covers(Vector2 localPoint) => Rect.Placed.Contains(localPoint);
}

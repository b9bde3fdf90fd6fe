namespace Tavren.Engine;

/// <summary>How text is drawn. Lengths other than the size are fractions of the size, so they shrink with the text.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public float Size { get; init; } = 30;

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public bool Italic { get; init; }

    public float LineHeight { get; init; } = 1.36f;

    public float LetterSpacing { get; init; }

    /// <summary>The fill at the top of each line. A label's own colour multiplies every colour of its style.</summary>
    public Color FillTop { get; init; } = Color.White;

    public Color FillBottom { get; init; } = Color.White;

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far below the text its soft shadow falls; none at 0.</summary>
    public float ShadowDrop { get; init; }

    public Color ShadowColor { get; init; } = new(0, 0, 0, 0.6f);
}

namespace Tavren.Battles;

/// <summary>A few great words across the screen, on a dark band between two ornaments.</summary>
internal static class Proclamation
{
    /// <summary>Above the middle, so that it hides little of the two sides.</summary>
    public const float Altitude = 215;

    public static SceneObject Build(string words, TextStyle style, Color trim, out FadeGroup group) =>
        Kit.Stack(Kit.Picture("Battle/proclamation").Tinted(trim), Kit.Text(words, style).At(0, 4, 0)).At(0, Altitude, 0).As(out group);
}

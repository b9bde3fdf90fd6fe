namespace Tavren.Masters;

/// <summary>The sprite keys of the pictures that are rendered from a figure rather than drawn.</summary>
public static class Portrait
{
    public const string PREFIX = "Portrait/";

    public static string Face(string figure) => $"{PREFIX}{figure}/face";

    public static string Bust(string figure) => $"{PREFIX}{figure}/bust";

    public static string Full(string figure) => $"{PREFIX}{figure}/full";

    public static string Dot(string figure) => $"{PREFIX}{figure}/dot";
}

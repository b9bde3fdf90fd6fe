namespace Tavren.Engine;

/// <summary>How heavy a typeface is, by its number on the usual scale of 100 to 900.</summary>
public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Black = 900,
}

namespace Tavren.Server.Tests;

/// <summary>Enemy codes, by what the server makes of them.</summary>
internal static class Foes
{
    public const int Mob = 180001;
    public const int Fleeing = 180008;
    public const int Boss = 180009;
}

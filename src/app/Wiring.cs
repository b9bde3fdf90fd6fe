using Tavren.Engine;
using Tavren.UI;

namespace Tavren.App;

/// <summary>Makes Tavren of a bare engine. The window, the tests and the developers' tool all start here.</summary>
public static class Wiring
{
    public const string FirstScene = "Controls";

    public static void Install(Game game)
    {
        game.Catalogue.AddMarked(typeof(Wiring).Assembly);
        game.Catalogue.AddMarked(typeof(Kit).Assembly);
    }
}

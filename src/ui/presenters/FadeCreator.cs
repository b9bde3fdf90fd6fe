/*
 * Supplies the fade as a template: a full-size image whose alpha an animator moves, with a
 * UIStateBehaviour that reports when a fade has ended.
 */
using Lumo;

namespace Tavren.UI;

/// <summary>Makes the black fade under which screens change.</summary>
public sealed class FadeCreator : IFadeCreator
{
    internal const string TEMPLATE = "BlackCurtainFade";

    private const float SECONDS = 0.18f;
    private const string IN = UIStateBehaviour.LayerName + "In";
    private const string OUT = UIStateBehaviour.LayerName + "Out";

    /// <summary>
    /// Each fade passes to "Still" at its end. Leaving the fade's state is what fires the
    /// UIStateBehaviour callback, so these transitions must stay.
    /// </summary>
    private static readonly AnimatorGraph graph = new(
        [new("Still"), new(IN, Fade(0, 1)), new(OUT, Fade(1, 0))],
        [new(IN, "Still") { AtEnd = true, FadeSeconds = 0 }, new(OUT, "Still") { AtEnd = true, FadeSeconds = 0 }]);

    public UIFade Create() => new(TEMPLATE);

    [Template(TEMPLATE)]
    internal static SceneObject Build() =>
        Kit.Stack(new Image { Color = Color.Clear }, new Animator(graph) { UsesRealTime = true }, new UIStateBehaviour()).Stretched();

    private static PropertyClip Fade(float from, float to) =>
        new PropertyClip(SECONDS).Key("", CanvasProperty.Alpha, (0, from), (SECONDS, to));
}

namespace Tavren.UI;

/// <summary>Builds sequences whose parts are optional.</summary>
public static class TweenHelper
{
    public static Sequence JoinIfNotNull(this Sequence sequence, Tween? tween) => tween is null ? sequence : sequence.Join(tween);
}

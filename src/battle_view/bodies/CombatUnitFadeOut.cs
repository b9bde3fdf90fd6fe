namespace Tavren.Characters;

/// <summary>A renderer whose opacity can be faded.</summary>
public sealed class FadableParts(Renderer part)
{
    private Tween? fade;

    public Task FadeTo(float alpha, float duration)
    {
        fade?.Kill();
        fade = Tween.To(
            part, () => part.Material.GetFloat(Material.Alpha), value => part.Material.SetFloat(Material.Alpha, value), alpha, duration);
        return fade.Eased(Ease.InQuad).ToTask();
    }
}

/// <summary>Makes its body vanish when it is knocked out, instead of lying down.</summary>
public sealed class CombatUnitFadeOut(IReadOnlyList<FadableParts> parts, float duration = 1) : Component
{
    public Task FadeOut() => Task.WhenAll(parts.Select(part => part.FadeTo(0, duration)));

    public Task FadeIn() => Task.WhenAll(parts.Select(part => part.FadeTo(1, duration)));
}

namespace Tavren.VisualEffects;

/// <summary>Makes the body that its effect is on glow, along a curve over seconds, for as long as it lives.</summary>
public sealed class EmissionEnhancer(Func<float, float> enhanceCurve) : Component
{
    private double startTime;

    public float Intensity => enhanceCurve((float)(Time.Scaled.Seconds - startTime));

    protected override void OnStarted()
    {
        startTime = Time.Scaled.Seconds;
        Object.GetInAncestors<EmissionEnhanceTarget>()?.Enhance(this).AddTo(this);
    }
}

/// <summary>The renderers of a body that may glow. The strongest glow shows, and the last to end puts back the body's own.</summary>
public sealed class EmissionEnhanceTarget(IReadOnlyList<Renderer> targets) : Component
{
    private readonly List<EmissionEnhancer> enhancers = [];
    private List<(Material Material, float Own)> glowing = [];

    public IDisposable Enhance(EmissionEnhancer enhancer)
    {
        if (enhancers.Count == 0)
        {
            glowing =
            [
                .. targets.Select(target => target.Material)
                    .Where(material => material.ShaderName.StartsWith(Material.CharacterShader, StringComparison.Ordinal))
                    .Select(material => (material, material.GetFloat(Material.Emission))),
            ];
        }

        enhancers.Add(enhancer);
        return DisposeScope.Begin(() =>
        {
            enhancers.Remove(enhancer);
            Show();
        });
    }

    protected override void Update()
    {
        if (enhancers.Count > 0)
        {
            Show();
        }
    }

    private void Show()
    {
        foreach (var (material, own) in glowing)
        {
            material.SetFloat(Material.Emission, enhancers.Count == 0 ? own : enhancers.Max(enhancer => enhancer.Intensity));
        }
    }
}

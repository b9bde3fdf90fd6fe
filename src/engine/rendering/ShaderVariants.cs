namespace Tavren.Engine;

/// <summary>One program compiled for each set of switches in use, since the software rasteriser pays for both sides of a branch.</summary>
internal sealed class ShaderVariants<TSwitches>(string vertexSource, string fragmentSource) : IDisposable
    where TSwitches : struct, Enum
{
    private readonly Dictionary<TSwitches, Shader> variants = [];

    /// <summary>Puts a variant in use; each of its switches is defined by its name in capitals.</summary>
    public Shader Use(TSwitches switches)
    {
        if (!variants.TryGetValue(switches, out var shader))
        {
            variants[switches] = shader = Compile(switches);
        }

        shader.Use();
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in variants.Values)
        {
            shader.Dispose();
        }
    }

    private Shader Compile(TSwitches switches)
    {
        var names = Enum.GetValues<TSwitches>().Where(each => switches.HasFlag(each)).Select(each => each.ToString().ToUpperInvariant());
        var defines = string.Concat(names.Select(name => $"#define {name}\n"));
        return new(defines + vertexSource, defines + fragmentSource);
    }
}

namespace Tavren.UI;

/// <summary>A component that is given its configuration once, between its creation and its start.</summary>
public interface IConfigurableComponent<in T>
{
    void Configure(T config);
}

/// <summary>Makes the holders in which components keep their configuration.</summary>
public static class ComponentConfig
{
    public static ComponentConfigHolder<T> Holder<T>() => new(null);

    public static ComponentConfigHolder<T> HolderConfiguredWith<T>(Action<T> configured) => new(configured);
}

/// <summary>A configuration that is set once, and cannot be read before.</summary>
public sealed class ComponentConfigHolder<T>(Action<T>? configured) : IConfigurableComponent<T>
{
    private Maybe<T> stored;

    public T Config => stored.IsJust(out var config) ? config : throw new InvalidOperationException("Unconfigured yet.");

    public void Configure(T config)
    {
        stored = stored.IsNothing ? Maybe.Just(config) : throw new InvalidOperationException("Already configured.");
        configured?.Invoke(config);
    }

    public void ThrowIfUncofigured() => _ = Config;
}

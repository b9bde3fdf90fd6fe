using Tavren.Services;

namespace Tavren;

/// <summary>The servers that a build can be pointed at.</summary>
public enum EnvironmentType
{
    Development,
    Staging,
    Production,
}

/// <summary>Which game server the client talks to.</summary>
public sealed class Environment
{
    public const int PORT = 43210;

    // A name that can never resolve, so that nothing meant for the server inside the game can leave the machine.
    private const string EMBEDDED_HOST = "embedded.invalid";

    public Environment(EnvironmentType type, AppSettings settings)
    {
        Type = type;
        Host = type switch
        {
            EnvironmentType.Development => settings.DevelopmentHost,
            EnvironmentType.Staging => settings.StagingHost,
            EnvironmentType.Production => settings.ProductionHost,
            _ => throw new ArgumentException($"Unexpected environmentType. ({type})", nameof(type)),
        };
        ApiEndpoint = new UriBuilder(Uri.UriSchemeHttps, IsEmbedded ? EMBEDDED_HOST : Host, PORT).Uri.GetLeftPart(UriPartial.Authority);
    }

    public static Environment Current => Platform.Current.Environment;

    public EnvironmentType Type { get; }

    /// <summary>Empty when the settings name none.</summary>
    public string Host { get; }

    /// <summary>Whether the server is the one inside the game.</summary>
    public bool IsEmbedded => Host == "";

    /// <summary>The base address, without a trailing slash.</summary>
    public string ApiEndpoint { get; }

    public static EnvironmentType GetCurrent() => EnvironmentType.Production;
}

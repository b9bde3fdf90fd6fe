using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Configuration;

namespace Tavren.ServerHost;

/// <summary>
/// The host's configuration: each setting is an option such as <c>--port 1</c>, or a variable such as <c>TAVREN_PORT</c>.
/// </summary>
internal sealed class HostSettings
{
    public string DataFolder { get; init; } = "";

    /// <summary>A PEM file when <see cref="Key"/> is set, and otherwise a PKCS #12 file.</summary>
    public string Certificate { get; init; } = "";

    public string? Key { get; init; }

    public string? CertificatePassword { get; init; }

    /// <summary>Every address of the machine unless set.</summary>
    public string? Address { get; init; }

    public int Port { get; init; } = Environment.PORT;

    /// <summary>Makes the server's draws repeatable, for tests.</summary>
    public int? Seed { get; init; }

    public static HostSettings Read(string[] arguments) =>
        new ConfigurationBuilder().AddEnvironmentVariables("TAVREN_").AddCommandLine(arguments).Build().Get<HostSettings>()
            is { DataFolder: not "", Certificate: not "", Port: >= IPEndPoint.MinPort and <= IPEndPoint.MaxPort } settings
            ? settings
            : throw new FormatException("It takes --dataFolder FOLDER --certificate FILE [--key FILE] [--address IP] [--port NUMBER].");

    public X509Certificate2Collection LoadCertificates()
    {
        if (Key is null)
        {
            return X509CertificateLoader.LoadPkcs12CollectionFromFile(Certificate, CertificatePassword);
        }

        X509Certificate2Collection chain = [];
        chain.ImportFromPemFile(Certificate);
        var own = CertificatePassword is null
            ? X509Certificate2.CreateFromPemFile(Certificate, Key)
            : X509Certificate2.CreateFromEncryptedPemFile(Certificate, CertificatePassword, Key);
        return [own, .. chain.Skip(1)];
    }
}

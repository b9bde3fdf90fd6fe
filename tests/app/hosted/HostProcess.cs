/*
 * Starts the server in a child process and learns its port from the first line it prints. The
 * constructor writes a fresh key and certificate beforehand, because the command line names both
 * files, and it returns only once the server has announced itself, so callers can use Port at
 * once. Disposing kills the process.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tavren.ServerHost;

namespace Tavren.App.Tests;

/// <summary>The game server as it is hosted, on a free port of this machine, with a certificate made for the occasion.</summary>
internal sealed class HostProcess : IDisposable
{
    private readonly Process process;

    public HostProcess(string folder)
    {
        DataFolder = Directory.CreateDirectory(folder).FullName;
        CertificateFile = Path.Combine(folder, "certificate.pem");
        var keyFile = Path.Combine(folder, "key.pem");
        using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
        {
            File.WriteAllText(CertificateFile, SelfSigned(key).ExportCertificatePem());
            File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        }

        // Port 0 lets the system choose a free port, so hosts running side by side do not collide.
        process = Process.Start(new ProcessStartInfo(
            "dotnet",
            [
                typeof(HttpsServer).Assembly.Location, "--dataFolder", folder, "--certificate", CertificateFile, "--key", keyFile,
                "--address", "127.0.0.1", "--port", "0",
            ])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var lines = new Lines(process);
        var greeting = lines.Next();
        // A host that prints nothing in time leaves the greeting null, which fails here just as a
        // wrong greeting does, with the error output in the message.
        Assert.True(greeting?.StartsWith(HttpsServer.ListeningPrefix), $"The host did not start: {lines.Errors}");
        Port = int.Parse(greeting![HttpsServer.ListeningPrefix.Length..]);
    }

    public string DataFolder { get; }

    /// <summary>The certificate alone, in PEM, for the machines to trust.</summary>
    public string CertificateFile { get; }

    public int Port { get; }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static X509Certificate2 SelfSigned(ECDsa key)
    {
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        // Clients match the host name against the alternative names, so localhost has to stand
        // here as well as in the subject.
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
    }
}

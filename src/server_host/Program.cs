/*
 * Starts the game server from the command line: it reads the settings, opens the HTTPS host,
 * prints the port that the host reports and waits for shutdown. It exits with 0, or, after one of
 * the listed exceptions, with a message and 1.
 */
using System.Net;
using System.Security.Cryptography;
using Tavren;
using Tavren.Server;
using Tavren.ServerHost;

try
{
    var settings = HostSettings.Read(args);
    var options = new ServerOptions(settings.DataFolder, () => DateTimeOffset.Now) { Random = StandardRandom.Create(settings.Seed) };
    var address = settings.Address is null ? null : IPAddress.Parse(settings.Address);
    await using var host = await HttpsServer.Start(options, settings.LoadCertificates(), address, settings.Port);
    Console.WriteLine($"{HttpsServer.ListeningPrefix}{host.Port}");
    await host.WaitForShutdown();
    return 0;
}
catch (Exception failure)
    when (failure is FormatException or InvalidOperationException or CryptographicException or IOException or DatabaseException)
{
    Console.Error.WriteLine($"The server cannot start. {failure.Message} {failure.InnerException?.Message}");
    return 1;
}

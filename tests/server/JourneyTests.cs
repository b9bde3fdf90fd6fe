/*
 * Plays the same journey on the inherited handler and over HTTPS on the loopback address, where a
 * password of a million characters must also be refused.
 */
using System.Net;
using Tavren.ServerHost;

namespace Tavren.Server.Tests;

public sealed class JourneyTests : ServerTest
{
    [Fact]
    public Task APlayerGoesThroughTheWholeGameOnTheEmbeddedServer() => new Journey(Handler).Play();

    [Fact]
    public async Task APlayerGoesThroughTheWholeGameOverHttps()
    {
        var loopback = new LoopbackCertificate();
        // Port 0 lets the system choose a free port, read back below.
        await using var host = await HttpsServer.Start(Options, [loopback.Certificate], IPAddress.Loopback, port: 0);
        using var handler = ServerConnection.Hosted(loopback.Connect(host.Port));

        await new Journey(handler).Play();

        var player = await new Device(handler).Join(api => api.GetPlayerAccount());
        await Refused(InvalidRequestError, () => player.Api.PostConfigDatalink(new() { password = new('x', 1_000_000) }));
    }
}

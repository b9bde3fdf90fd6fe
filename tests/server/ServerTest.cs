namespace Tavren.Server.Tests;

/// <summary>An embedded server in a folder of its own, with a clock that the test sets.</summary>
public abstract class ServerTest : IDisposable
{
    protected const int Floor1 = 170001;
    protected const int Floor2 = 170002;

    protected ServerTest()
    {
        Options = new(Directory.CreateTempSubdirectory("tavren-server-").FullName, () => Now)
        {
            Random = StandardRandom.Create(1),
            PasswordIterations = 10,
        };
        Handler = ServerConnection.Embedded(Options, Inline);
    }

    protected DateTimeOffset Now { get; set; } = new(2027, 3, 30, 13, 0, 0, TimeSpan.FromHours(9));

    protected ServerOptions Options { get; }

    protected HttpMessageHandler Handler { get; private set; }

    public void Dispose()
    {
        Handler.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static async Task Refused(ApiServerError.ErrorCode code, Func<Task> request) =>
        Assert.Equal(code, (await Assert.ThrowsAsync<ApiServerErrorException>(request)).Error.Code);

    /// <summary>Closes the server, lets the test at its file, and makes another on the same folder.</summary>
    protected void Restart(Action? meanwhile = null)
    {
        Handler.Dispose();
        meanwhile?.Invoke();
        Handler = ServerConnection.Embedded(Options, Inline);
    }

    protected Task<Device> NewPlayer() => new Device(Handler).Join(api => api.GetPlayerAccount());

    protected Task<Device> ExhibitionPlayer() => new Device(Handler).Join(api => api.GetVexaPlayerAccount());

    private static Task<ServerReply> Inline(Func<ServerReply> work) => Task.FromResult(work());
}

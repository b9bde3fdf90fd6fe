using System.Net;
using Tavren.Engine;
using Tavren.Server;
using Tavren.Services;
using static Tavren.Services.ApiServerError;

namespace Tavren.Playtesting;

/// <summary>Stands between the game and its server, to watch requests and to spoil them. A spoiled one never reaches the server.</summary>
public sealed class ServerLine : DelegatingHandler
{
    /// <summary>What a request says when the line is down.</summary>
    public const string Refusal = "Connection refused.";

    /// <summary>What a request says when the server took it and its answer was lost on the way back.</summary>
    public const string Loss = "The answer was lost.";

    private readonly List<(string Path, HttpStatusCode Status, object Body)> planned = [];
    private readonly List<string> losses = [];
    private readonly List<(string Path, string Body)> requests = [];
    private readonly List<Answer> answers = [];
    private int underWay;

    /// <summary>Real seconds that each request waits before it is sent.</summary>
    public double Latency { get; set; }

    public bool IsDown { get; set; }

    public bool IsInMaintenance { get; set; }

    public bool IsBusy => underWay > 0;

    /// <summary>Every request that the game has made, oldest first.</summary>
    public IReadOnlyList<(string Path, string Body)> Requests => requests;

    public int CountOf(string path) => requests.Count(request => request.Path == path);

    /// <summary>Whether <see cref="Answers"/> are kept, which costs a copy of every reply.</summary>
    public bool KeepsAnswers { get; set; }

    /// <summary>Every request that has had its answer, or failed on the line, in the order the answers came, once they are kept.</summary>
    public IReadOnlyList<Answer> Answers => answers;

    /// <summary>The token that the game's latest request carried, with which a watcher can ask the server what it holds.</summary>
    public string Token { get; private set; } = "";

    /// <summary>Refuses the next request to a path of <see cref="ApiPath"/>; by default with an error that is not critical.</summary>
    public void FailNext(string path, ErrorCode code = ErrorCode.DataLinkIdError) =>
        planned.Add((path, HttpStatusCode.BadRequest, Error(code)));

    /// <summary>Lets the next request to a path reach the server, and loses the server's answer on the way back.</summary>
    public void LoseNext(string path) => losses.Add(path);

    /// <summary>Makes the line quick and sound again, and forgets the refusals, losses and answers still planned.</summary>
    public void Mend()
    {
        planned.Clear();
        losses.Clear();
        (Latency, IsDown, IsInMaintenance) = (0, false, false);
    }

    /// <summary>Answers the next request to a path with a record, in place of the server.</summary>
    public void AnswerNext(string path, object reply) => planned.Add((path, HttpStatusCode.OK, reply));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        requests.Add((path, body));
        Token = request.Headers.TryGetValues(ServerRequest.TokenHeader, out var tokens) ? tokens.First() : Token;

        // The answer may come after its game has quit.
        var calendar = Game.Current.Host.Calendar;
        underWay++;
        var (status, reply, isSpoiled, isLost) = (HttpStatusCode.ServiceUnavailable, "", true, false);
        try
        {
            if (Latency > 0)
            {
                await Wait.RealSeconds(Latency, cancellationToken);
            }

            if (Spoil(path) is not { } spoiled)
            {
                var answer = await base.SendAsync(request, cancellationToken);
                if (KeepsAnswers)
                {
                    await answer.Content.LoadIntoBufferAsync(cancellationToken);
                    reply = await answer.Content.ReadAsStringAsync(cancellationToken);
                }

                (status, isSpoiled, isLost) = (answer.StatusCode, false, losses.Remove(path));
                if (isLost)
                {
                    answer.Dispose();
                    throw new HttpRequestException(Loss);
                }

                return answer;
            }

            // Like any real answer, it comes in a later frame.
            await Wait.NextFrame(cancellationToken);
            status = spoiled.StatusCode;
            return IsDown ? throw new HttpRequestException(Refusal) : spoiled;
        }
        finally
        {
            underWay--;
            if (KeepsAnswers)
            {
                answers.Add(new(path, body, status, reply, isSpoiled, isLost) { At = calendar.GetUtcNow() });
            }
        }
    }

    private static ErrorApiData Error(ErrorCode code) => new() { code = (int)code };

    private static HttpResponseMessage Reply(HttpStatusCode status, object body) =>
        new(status) { Content = new StringContent(JsonUtil.ToJson(body)) };

    private HttpResponseMessage? Spoil(string path)
    {
        if (IsDown || IsInMaintenance)
        {
            return Reply(HttpStatusCode.ServiceUnavailable, Error(ErrorCode.ServerMaintenance));
        }

        if (planned.FindIndex(plan => plan.Path == path) is not (>= 0 and var index))
        {
            return null;
        }

        var (_, status, body) = planned[index];
        planned.RemoveAt(index);
        return Reply(status, body);
    }
}

/// <summary>
/// A request and what came back: the server's answer, or a failure that the line made up and the server never saw. An answer that
/// was lost on the way back is the server's, and the game saw only a failed line.
/// </summary>
public sealed record Answer(string Path, string Body, HttpStatusCode Status, string Reply, bool IsSpoiled, bool IsLost = false)
{
    /// <summary>The game's time when the answer came.</summary>
    public DateTimeOffset At { get; init; }

    /// <summary>Whether the server took the request and said yes, whether or not the game heard it.</summary>
    public bool IsGood => !IsSpoiled && Status < HttpStatusCode.BadRequest;
}

namespace Tavren.Server;

/// <summary>One request, whatever carried it. The body is a form or JSON, as the operation has it.</summary>
public sealed record ServerRequest(string Method, string Path, string Token, string Body = "")
{
    public const string TokenHeader = "token";
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>Leaves out the token and the body, which can be secrets.</summary>
    public override string ToString() => $"{Method} {Path}";
}

using System.Buffers;
using System.Text;

namespace Tavren.Server;

/// <summary>One request, whatever carried it. The body is a form or JSON, as the operation has it.</summary>
public sealed record ServerRequest(string Method, string Path, string Token, string Body = "", bool IsText = true)
{
    public const string TokenHeader = "token";
    public const int MaxBodyBytes = 64 * 1024;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// A request whose body is read as UTF-8. Bytes that are not UTF-8 leave it without text, so that the server refuses it rather than
    /// stores replacement characters in their place.
    /// </summary>
    public static ServerRequest Of(string method, string path, string token, in ReadOnlySequence<byte> body)
    {
        try
        {
            return new(method, path, token, strictUtf8.GetString(body));
        }
        catch (DecoderFallbackException)
        {
            return new(method, path, token, IsText: false);
        }
    }

    /// <summary>Leaves out the token and the body, which can be secrets.</summary>
    public override string ToString() => $"{Method} {Path}";
}

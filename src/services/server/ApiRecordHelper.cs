using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tavren.Services;

/// <summary>Any part of a server record may be absent; this reads one that must not be.</summary>
public static class ApiRecordHelper
{
    public static T Required<T>(this T? part, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class =>
        part ?? throw new InvalidOperationException($"The record lacks {name}.");

    /// <summary>Whether the text holds no half of a surrogate pair, which no encoding can carry.</summary>
    public static bool IsWellFormed(this string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var read) is not OperationStatus.Done)
            {
                return false;
            }

            rest = rest[read..];
        }

        return true;
    }
}

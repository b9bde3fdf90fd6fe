using System.Runtime.CompilerServices;

namespace Tavren.Services;

/// <summary>Any part of a server record may be absent; this reads one that must not be.</summary>
public static class ApiRecordHelper
{
    public static T Required<T>(this T? part, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class =>
        part ?? throw new InvalidOperationException($"The record lacks {name}.");
}

using System.Diagnostics.CodeAnalysis;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>Checks on what a request says; each refuses the request if it fails.</summary>
internal static class Require
{
    public static void That([DoesNotReturnIf(false)] bool condition, ApiServerError.ErrorCode otherwise = InvalidRequestError)
    {
        if (!condition)
        {
            throw new RefusalException(otherwise);
        }
    }

    /// <summary>A list that is there, and has no null among its entries.</summary>
    public static IReadOnlyList<T> List<T>(IReadOnlyList<T>? list)
    {
        That(list is not null && list.All(entry => entry is not null));
        return list;
    }

    public static void Known<T>(MasterDao<T> table, int code) where T : class => That(table.Contains(code), UnknownDataError);

    /// <summary>What was looked up by an id that should be the player's own.</summary>
    public static T Owned<T>(T? found) where T : class => found ?? throw new RefusalException(IdMismatch);
}

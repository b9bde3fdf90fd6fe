namespace Tavren.Server;

/// <summary>One operation: who may call it, and what turns its body into a result record, a whole reply, or nothing.</summary>
internal sealed record Route(string Method, string Path, Access Access, Func<Call, string, object?> Operation);

/// <summary>The token that an operation asks for.</summary>
internal enum Access
{
    Anyone,

    /// <summary>One of today, bound to an account or not.</summary>
    AnyToken,

    /// <summary>One of today that is bound to an account.</summary>
    Account,

    /// <summary>A bound one, which may be of an earlier day while a run is open.</summary>
    Run,

    /// <summary>A bound one, which may be of an earlier day while a match is open.</summary>
    Match,
}

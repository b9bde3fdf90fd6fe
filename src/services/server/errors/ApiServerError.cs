namespace Tavren.Services;

/// <summary>Why the server refused a request.</summary>
public readonly record struct ApiServerError(ApiServerError.ErrorCode Code, ApiServerError.ErrorType Type)
{
    public enum ErrorCode
    {
        InvalidIdentifierError = 100101,
        OsVersionError = 100102,
        AppVersionError = 100103,
        AppRenewalError = 100104,
        InvalidTokenError = 100105,
        ExpiredTokenError = 100106,
        UnlinkedTokenError = 100107,
        EquipmentInventoryOver = 100108,
        SigilInventoryOver = 100109,
        DataLinkIdError = 100110,
        DataLinkPassError = 100111,
        DataLinkPassLengthError = 100112,
        InvalidRequestError = 100209,
        ServerMaintenance = 100301,
        UnknownDataError = 200201,
        ServerRuntimeError = 200302,
        UnknownShopError = 300101,
        IdMismatch = 300102,
    }

    /// <summary>What the server advises; the client only carries it.</summary>
    public enum ErrorType
    {
        Unknown,
        Stop,
        Retry,
    }

    public override string ToString() => $"({Code}, {Type})";
}

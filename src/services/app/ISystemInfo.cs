namespace Tavren.Services;

/// <summary>What the client says of itself when it authenticates.</summary>
public interface ISystemInfo
{
    string DeviceIdentifier { get; }

    OSType OSType { get; }

    string OSVersion { get; }

    string DeviceModel { get; }

    string AppVersion { get; }
}

/// <summary>The operating systems that the server tells apart.</summary>
public enum OSType
{
    iOS = 1,
    Android = 2,
    Windows = 3,
    Others = 9,
}

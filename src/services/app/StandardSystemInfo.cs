/*
 * Collects what the client says about itself: the device's details come from the given IDevice,
 * the version from Application, and the system type from runtime checks.
 */
namespace Tavren.Services;

/// <summary>The identity of the running game and its device.</summary>
public sealed class StandardSystemInfo(IDevice device) : ISystemInfo
{
    private const string DEVICE_TYPE = "Desktop";

    public string DeviceIdentifier => device.Id;

    /// <summary>
    /// A system that none of the checks names, such as Linux, counts as Others.
    /// </summary>
    public OSType OSType =>
        OperatingSystem.IsIOS() ? OSType.iOS
        : OperatingSystem.IsAndroid() ? OSType.Android
        : OperatingSystem.IsWindows() ? OSType.Windows
        : OSType.Others;

    public string OSVersion => device.OperatingSystem;

    public string DeviceModel => $"{device.Model}/{device.Name}/{DEVICE_TYPE}";

    public string AppVersion => Application.Version;
}

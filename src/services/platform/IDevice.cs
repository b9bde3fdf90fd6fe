namespace Tavren.Services;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    string Id { get; }

    string Name { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>Opens a web page or a prepared mail, and says whether it could.</summary>
    bool Open(string address);
}

namespace Tavren.Assets;

/// <summary>Content that checks itself as soon as it has been read.</summary>
public interface ISelfChecking
{
    /// <summary>Says what is wrong, if anything; the reader adds the file and line.</summary>
    IEnumerable<string> Problems();
}

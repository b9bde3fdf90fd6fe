namespace Tavren.UI;

/// <summary>A panel that opens over a shaded screen.</summary>
public interface IModalOpenable
{
    Image BackgroundPanel { get; }

    RectLayout ModalRect { get; }
}

namespace Tavren.Engine;

/// <summary>Shows a texture, such as the one that cameras draw into.</summary>
public sealed class TextureImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown.</summary>
    public Box Coordinates { get; set; } = Box.Unit;

    /// <summary>Finds the object in the picture that a press is meant for. Where it finds none, the image takes the press.</summary>
    public IPointerPicker? Picker { get; set; }

    protected internal override void Draw(CanvasPainter painter)
    {
        if (Texture is { IsDisposed: false })
        {
            var box = new Box(painter.Snap(Rect.Placed.Min), painter.Snap(Rect.Placed.Max));
            painter.Quad(box, new TextureRegion(Texture, Coordinates), Color.White);
        }
    }
}

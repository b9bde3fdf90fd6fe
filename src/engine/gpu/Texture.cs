/*
 * Reserves an RGBA image of fixed size when created, then takes pixels for all of it or for a
 * rectangle. Uploading and building mipmaps go through Bind, so they leave unit 0 active with this
 * texture on it. Mipmaps come from the pixels present at the time, so BuildMipmaps belongs after
 * an upload and must be repeated when the pixels change.
 */
using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>An RGBA image on the GPU, smoothed when scaled. Row 0 is at texture coordinate 0.</summary>
public class Texture(int width, int height) : GpuResource
{
    public int Width => width;

    public int Height => height;

    public bool Repeats { get; init; }

    protected uint Handle { get; private set; }

    public void Bind(int unit = 0)
    {
        var gl = Gl;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Upload(ReadOnlySpan<byte> rgba) => Upload(0, 0, width, height, rgba);

    public void Upload(int x, int y, int columns, int rows, ReadOnlySpan<byte> rgba)
    {
        // Four bytes a pixel: a 16 by 8 rectangle needs at least 512. OpenGL gets a bare pointer
        // and would read past a shorter span.
        ArgumentOutOfRangeException.ThrowIfLessThan(rgba.Length, columns * rows * 4, nameof(rgba));
        Bind();
        Gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)columns, (uint)rows, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
    }

    /// <summary>Keeps it from shimmering when drawn much smaller than it is.</summary>
    public void BuildMipmaps()
    {
        Bind();
        Gl.GenerateMipmap(TextureTarget.Texture2D);
        // Only now do the smaller levels exist; with this filter and no levels the texture would
        // be incomplete and sample as black.
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapNearest);
    }

    protected override unsafe void Create(GL gl)
    {
        // Creation can come in the middle of a pass, whose bindings must survive it.
        var previous = (uint)gl.GetInteger(GetPName.TextureBinding2D);
        var wrap = (int)(Repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        Handle = gl.GenTexture();
        // No unit is chosen, so the one binding that changes is the active unit's, which was just
        // read.
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        // Null reserves the storage without filling it; the pixels are undefined until an upload.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        gl.BindTexture(TextureTarget.Texture2D, previous);
    }

    protected override void Delete(GL gl) => gl.DeleteTexture(Handle);
}

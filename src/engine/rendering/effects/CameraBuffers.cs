/*
 * Holds the surfaces that one camera draws through on the way to its target, and the framebuffer
 * copies between them. CameraBuffers makes each surface on demand at the size last given to Scene
 * or Multisampled, so one of these must be called before Depth or Reduced. CopyBuffer owns a
 * framebuffer and the whole-surface blit; its subclasses attach their storage to it.
 * MultisampleBuffer is drawn into and then resolved, while DepthTexture receives depths for a
 * shader to sample.
 */
using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>The in-between pictures of one camera, each made when first needed and all dropped when the camera's size changes.</summary>
internal sealed class CameraBuffers : IDisposable
{
    private readonly Dictionary<(int Divisor, int Slot), RenderTexture> reduced = [];
    private (int Width, int Height) size;
    private RenderTexture? scene;
    private MultisampleBuffer? multisampled;
    private DepthTexture? depth;

    /// <summary>
    /// Takes the size as it stands and does not call Fit.
    /// </summary>
    public DepthTexture Depth => depth ??= new(size.Width, size.Height);

    public RenderTexture Scene(Vector2 pixels)
    {
        Fit(pixels);
        return scene ??= new(size.Width, size.Height);
    }

    public MultisampleBuffer Multisampled(Vector2 pixels)
    {
        Fit(pixels);
        return multisampled ??= new(size.Width, size.Height);
    }

    /// <summary>
    /// The slot keeps apart pictures of equal size, as when one is read while another is written.
    /// Sizes round down but stay at least 1: a width of 1279 with divisor 4 gives 319.
    /// </summary>
    public RenderTexture Reduced(int divisor, int slot) =>
        reduced.TryGetValue((divisor, slot), out var texture)
            ? texture
            : reduced[(divisor, slot)] = new(int.Max(size.Width / divisor, 1), int.Max(size.Height / divisor, 1), hasDepth: false);

    public void Dispose()
    {
        // Pictures that were never made are null here and are passed over.
        foreach (var resource in (GpuResource?[])[scene, multisampled, depth, .. reduced.Values])
        {
            resource?.Dispose();
        }

        (scene, multisampled, depth) = (null, null, null);
        // Disposed textures must leave the dictionary, or Reduced would hand them out again. After
        // this the object can be used anew, which Fit relies on.
        reduced.Clear();
    }

    private void Fit(Vector2 pixels)
    {
        // Sizes are compared after truncation, so a change from 1280.2 to 1280.7 keeps the
        // buffers. A real change drops them before the new size is stored, and callers must not
        // hold on to a buffer across it.
        if (size != ((int)pixels.X, (int)pixels.Y))
        {
            Dispose();
            size = ((int)pixels.X, (int)pixels.Y);
        }
    }
}

/// <summary>A framebuffer that pictures or depths are copied to or from whole.</summary>
internal abstract class CopyBuffer(int width, int height) : GpuResource
{
    protected uint Framebuffer { get; private set; }

    protected override void Create(GL gl)
    {
        Framebuffer = gl.GenFramebuffer();
        // Attach works on whichever framebuffer is bound, so this must come first. The new
        // framebuffer is still bound on return.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Attach(gl, (uint)width, (uint)height);
    }

    protected override void Delete(GL gl) => gl.DeleteFramebuffer(Framebuffer);

    protected abstract void Attach(GL gl, uint columns, uint rows);

    protected void Copy(GL gl, uint from, uint to, ClearBufferMask what)
    {
        // Both bindings are left changed, so whoever draws next must choose its surface again
        // unless it means to draw into the destination.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // Both rectangles are equal because a multisampled source cannot be scaled, and depth can
        // be copied only with the nearest filter.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, what, BlitFramebufferFilter.Nearest);
    }
}

/// <summary>A target with four samples a pixel.</summary>
internal sealed class MultisampleBuffer(int width, int height) : CopyBuffer(width, height)
{
    private const uint Samples = 4;

    private uint color;
    private uint depth;

    public void Bind() => Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);

    public void ResolveInto(Gpu gpu, RenderTexture? target, bool withDepth) => Copy(
        Gl, Framebuffer, gpu.FramebufferOf(target), ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0));

    protected override void Attach(GL gl, uint columns, uint rows)
    {
        // Makes one renderbuffer and attaches it to the framebuffer bound by Create. Colour and
        // depth share the sample count, without which the framebuffer would be incomplete.
        uint Storage(InternalFormat format, FramebufferAttachment attachment)
        {
            var buffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, columns, rows);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
            return buffer;
        }

        color = Storage(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        depth = Storage(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    protected override void Delete(GL gl)
    {
        // The storage is freed only when the framebuffer it is attached to lets go of it, so the
        // base call must stay.
        gl.DeleteRenderbuffers([color, depth]);
        base.Delete(gl);
    }
}

/// <summary>A copy of a picture's depths that a shader can read.</summary>
internal sealed class DepthTexture(int width, int height) : CopyBuffer(width, height)
{
    private uint texture;

    public void CopyAndBind(RenderTexture source, int unit)
    {
        // A depth blit needs the same depth format on both sides, so the source has to match the
        // Depth24Stencil8 made in Attach.
        Copy(Gl, source.Framebuffer, Framebuffer, ClearBufferMask.DepthBufferBit);
        // The unit counts from 0 and stays active afterwards, so a later bind that does not choose
        // a unit lands on this one.
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    protected override unsafe void Attach(GL gl, uint columns, uint rows)
    {
        const TextureTarget Flat = TextureTarget.Texture2D;
        texture = gl.GenTexture();
        gl.BindTexture(Flat, texture);
        // The null pointer reserves storage without uploading anything; the contents come from the
        // first copy.
        gl.TexImage2D(Flat, 0, InternalFormat.Depth24Stencil8, columns, rows, 0, PixelFormat.DepthStencil, PixelType.UnsignedInt248, null);
        // The default minifying filter expects mipmaps, and with level 0 alone the texture would
        // be incomplete and could not be sampled properly.
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, Flat, texture, 0);
        // There is no colour attachment, so drawing and reading of colour are turned off; some
        // drivers otherwise call the framebuffer incomplete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    protected override void Delete(GL gl)
    {
        gl.DeleteTexture(texture);
        base.Delete(gl);
    }
}

using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>How a drawn colour meets the one already there.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Premultiplied,
    Additive,
}

/// <summary>The OpenGL context. A pass sets all the state that it relies on, and leaves the scissor and stencil tests off.</summary>
public sealed class Gpu
{
    private readonly IHost host;
    private readonly bool hasWindow;
    private RenderTexture? offscreen;

    internal Gpu(GL gl, IHost host, bool hasWindow)
    {
        Gl = gl;
        this.host = host;
        this.hasWindow = hasWindow;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public static Gpu Current => Game.Current.Host.Gpu;

    public GL Gl { get; }

    /// <summary>The resources that hold GL objects now; a leak shows here.</summary>
    public int LiveObjects { get; internal set; }

    /// <summary>What is being drawn into; null is the screen.</summary>
    public RenderTexture? Target { get; private set; }

    public (int Width, int Height) TargetSize => Target is null ? host.PixelSize : (Target.Width, Target.Height);

    /// <summary>Sends drawing to the whole of a texture, or of the screen.</summary>
    public void DrawInto(RenderTexture? target)
    {
        Target = target;
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, FramebufferOf(target));
        Gl.Viewport(0, 0, (uint)TargetSize.Width, (uint)TargetSize.Height);
    }

    /// <summary>Clears depth and stencil, and the colour if one is given.</summary>
    public void Clear(Color? color)
    {
        var (red, green, blue, alpha) = color ?? default;
        Gl.DepthMask(true);
        Gl.ClearColor(red, green, blue, alpha);
        Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    /// <summary>Whatever the mode, the target ends up holding premultiplied alpha.</summary>
    public void SetBlend(BlendMode mode)
    {
        Switch(EnableCap.Blend, mode != BlendMode.Opaque);
        var source = mode == BlendMode.Premultiplied ? BlendingFactor.One : BlendingFactor.SrcAlpha;
        if (mode == BlendMode.Additive)
        {
            Gl.BlendFuncSeparate(source, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        }
        else
        {
            Gl.BlendFuncSeparate(source, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
    }

    public void SetDepth(bool test, bool write)
    {
        Switch(EnableCap.DepthTest, test);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(write);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }

    /// <summary>The pixels of a texture, or of the screen, which is always opaque.</summary>
    public Picture Read(RenderTexture? source)
    {
        var previous = Target;
        DrawInto(source);
        var (width, height) = TargetSize;
        var pixels = new uint[width * height];
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        DrawInto(previous is { IsDisposed: true } ? null : previous);
        return new Picture(width, height, source is null ? Array.ConvertAll(pixels, pixel => pixel | 0xff000000) : pixels);
    }

    /// <summary>GL's name for a texture's framebuffer, or for the screen's.</summary>
    public uint FramebufferOf(RenderTexture? target)
    {
        if (target is not null || hasWindow)
        {
            return target?.Framebuffer ?? 0;
        }

        if (offscreen is null || (offscreen.Width, offscreen.Height) != host.PixelSize)
        {
            offscreen?.Dispose();
            offscreen = new RenderTexture(host.PixelSize.Width, host.PixelSize.Height);
        }

        return offscreen.Framebuffer;
    }
}

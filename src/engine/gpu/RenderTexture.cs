/*
 * Joins a texture to a framebuffer and, if asked, a depth and stencil buffer, so that Gpu.DrawInto
 * can aim at it. The GL objects are made when Gl is first read, and go together in Delete.
 */
using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>A texture that can be drawn into, transparent at first. Row 0 is the bottom of the picture.</summary>
public sealed class RenderTexture(int width, int height, bool hasDepth = true) : Texture(width, height)
{
    private uint framebuffer;
    private uint depthBuffer;

    internal uint Framebuffer
    {
        get
        {
            // Reading Gl runs Create on first use and throws once disposed; without it the field
            // could still be 0.
            _ = Gl;
            return framebuffer;
        }
    }

    protected override void Create(GL gl)
    {
        // The texture has to exist before it can be attached below.
        base.Create(gl);
        // Creation can fall in the middle of other drawing, so this binding is put back at the
        // end.
        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.DrawFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
        if (hasDepth)
        {
            depthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)Width, (uint)Height);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.DrawFramebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        }

        // GL leaves new texture memory undefined, so it is cleared to transparent here.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, previous);
    }

    protected override void Delete(GL gl)
    {
        gl.DeleteFramebuffer(framebuffer);
        // Without depth this name is 0, which GL ignores.
        gl.DeleteRenderbuffer(depthBuffer);
        base.Delete(gl);
    }
}

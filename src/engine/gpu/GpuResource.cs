using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>Something that lives on the GPU from its first use, so that a game that is never drawn needs no GPU.</summary>
public abstract class GpuResource : IDisposable
{
    private Gpu? gpu;

    public bool IsDisposed { get; private set; }

    /// <summary>The context; asking for it creates this resource there.</summary>
    protected GL Gl
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (gpu is null)
            {
                gpu = Gpu.Current;
                gpu.LiveObjects++;
                Create(gpu.Gl);
            }

            return gpu.Gl;
        }
    }

    public void Dispose()
    {
        if (gpu is not null && !IsDisposed)
        {
            gpu.LiveObjects--;
            Delete(gpu.Gl);
        }

        IsDisposed = true;
    }

    protected abstract void Create(GL gl);

    protected abstract void Delete(GL gl);
}

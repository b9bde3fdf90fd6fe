/*
 * Starts SDL video, opens a window, creates a context on it and loads the OpenGL functions through
 * SDL. If the window or the context fails, the constructor undoes its work through Dispose and
 * throws a StartupException. Video is either started by this window and given back in Dispose, or
 * opened through ResidentVideo and left running.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tavren.Engine;

/// <summary>An SDL window with a current OpenGL 3.3 core context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;
    private readonly bool isResident;

    /// <param name="videoDrivers">SDL's names of the drivers to try, or null for its own choice.</param>
    /// <param name="isResident">Whether the video stays open after this window, for the next in the same process.</param>
    public GlWindow(string title, int width, int height, SDL_WindowFlags flags, string? videoDrivers, bool isResident = false)
    {
        this.isResident = isResident;
        if (isResident)
        {
            ResidentVideo.Open(videoDrivers ?? "");
        }
        else
        {
            // SDL reads this hint while video starts, so it has to be set first.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, videoDrivers ?? "");
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            {
                throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
            }
        }

        // These attributes apply to windows and contexts made afterwards, so they must precede
        // both calls below.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Without a window no context is tried, which leaves the window's own error for the
        // message. Success also makes the context current, as loading the functions requires.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            // Read before Dispose, whose SDL calls can replace the error.
            var reason = SDL_GetError();
            Dispose();
            throw new StartupException($"OpenGL 3.3 is needed, and this machine's graphics driver does not offer it ({reason}).");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    /// <summary>
    /// Also runs on a half-built window, where the context and perhaps the handle are null. The
    /// context goes before the window it was made on.
    /// </summary>
    public void Dispose()
    {
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(Handle);
        if (!isResident)
        {
            // SDL counts starts of a subsystem, so this undoes one and video stays up while others
            // hold it.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }
}

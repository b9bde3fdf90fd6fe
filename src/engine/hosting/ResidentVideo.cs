using static SDL.SDL3;

namespace Tavren.Engine;

/// <summary>
/// SDL's video and its GL library, opened once and kept for the life of the process. Headless games come and go by the thousand in
/// one process; quitting the video after each unloads the GL driver and its libraries, and loading them over and over corrupts the
/// heap in the end. Each game's window and context are still its own.
/// </summary>
internal static class ResidentVideo
{
    private static readonly Lock Gate = new();
    private static string? openedWith;

    /// <summary>Whether the video is open, and with a GL library held.</summary>
    public static bool IsOpen
    {
        get
        {
            lock (Gate)
            {
                return openedWith is not null;
            }
        }
    }

    /// <param name="videoDrivers">SDL's names of the drivers to try; only the first call's are used.</param>
    public static void Open(string videoDrivers)
    {
        lock (Gate)
        {
            if (openedWith is not null)
            {
                return;
            }

            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, videoDrivers);
            if (!SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
            {
                throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
            }

            // A reference of our own, so that destroying the last window leaves the library loaded.
            if (!SDL_GL_LoadLibrary((string?)null))
            {
                var reason = SDL_GetError();
                SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
                throw new StartupException($"OpenGL 3.3 is needed, and this machine's graphics driver does not offer it ({reason}).");
            }

            openedWith = videoDrivers;
        }
    }
}

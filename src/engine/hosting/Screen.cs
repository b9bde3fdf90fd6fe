using R3;

namespace Tavren.Engine;

/// <summary>The drawable area of the window, in real pixels.</summary>
public static class Screen
{
    public static int Width => Game.Current.Host.PixelSize.Width;

    public static int Height => Game.Current.Host.PixelSize.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static Observable<Unit> Resized => Game.Current.Service<InputState>().Resized;
}

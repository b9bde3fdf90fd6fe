namespace Lumo;

/// <summary>How a screen treats those behind it, and the fade.</summary>
[Flags]
public enum UIPreset
{
    None = 0,
    BackVisible = 1,
    BackTouchable = 2,

    /// <summary>It hears presses anywhere on the screen, without stopping them.</summary>
    TouchEventCallable = 4,

    /// <summary>It blocks every press that misses it, and drops the queued touches of the screens behind.</summary>
    SystemUntouchable = 8,
    LoadingWithoutFade = 16,
    ActiveWituoutFade = 32,

    /// <summary>Its root is in the scene's 3D layer, and not on the canvas.</summary>
    View3D = 64,
    SystemIndicator = BackVisible | BackTouchable | SystemUntouchable | LoadingWithoutFade | ActiveWituoutFade,
}

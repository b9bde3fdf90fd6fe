namespace Lumo;

/// <summary>Where in the stack a screen goes; a higher group is in front.</summary>
public enum UIGroup
{
    None,
    View3D,
    MainScene,
    Scene,
    SystemFade,
    Floater,
    Dialog,
    Debug,
    System,
}

/// <summary>The groups that the back operation reaches, front first.</summary>
public static class UIBackable
{
    public static readonly IReadOnlyList<UIGroup> groups = [UIGroup.Dialog, UIGroup.Scene, UIGroup.MainScene, UIGroup.View3D];
}

/// <summary>The groups whose screens always come and go under a fade.</summary>
public static class UIFadeTarget
{
    public static readonly IReadOnlyList<UIGroup> groups = [UIGroup.Floater, UIGroup.MainScene, UIGroup.View3D];
}

/// <summary>The groups whose screens come and go under a fade while at most so many others are in the group.</summary>
public static class UIFadeThreshold
{
    public static readonly IReadOnlyDictionary<UIGroup, int> groups = new Dictionary<UIGroup, int> { [UIGroup.Scene] = 1 };
}

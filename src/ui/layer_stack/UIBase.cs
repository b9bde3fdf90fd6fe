using System.Collections;

namespace Lumo;

/// <summary>A screen. It belongs to one layer of the stack, and ends with it: opening it again takes a new one.</summary>
public abstract class UIBase(string templatePath, UIGroup group, UIPreset preset = UIPreset.None, string bgm = "") : UIPart(templatePath)
{
    public string name => GetType().Name;

    public UIGroup group { get; } = group;

    public UIPreset preset { get; } = preset;

    public string bgm { get; } = bgm;

    /// <summary>Whether <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> run while it is active.</summary>
    public bool scheduleUpdate { get; protected set; }

    internal UIVisibleController visibleController { get; } =
        preset.HasFlag(UIPreset.View3D) ? new UIRendererController() : new UIBehaviourController<Graphic>();

    /// <summary>Also forgets what hiding it had switched off, which is gone with it.</summary>
    public override void Destroy()
    {
        base.Destroy();
        visibleController.Forget();
    }

    public bool BackVisible() => preset.HasFlag(UIPreset.BackVisible);

    public bool BackTouchable() => preset.HasFlag(UIPreset.BackTouchable);

    public bool TouchEventCallable() => preset.HasFlag(UIPreset.TouchEventCallable);

    public bool SystemUntouchable() => preset.HasFlag(UIPreset.SystemUntouchable);

    public bool LoadingWithoutFade() => preset.HasFlag(UIPreset.LoadingWithoutFade);

    public bool ActiveWituoutFade() => preset.HasFlag(UIPreset.ActiveWituoutFade);

    public bool View3D() => preset.HasFlag(UIPreset.View3D);

    /// <summary>Runs once, while the root is still inactive. If it throws, the screen is dropped.</summary>
    public virtual IEnumerator OnLoaded()
    {
        yield break;
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    /// <summary>The screen that hid this one has gone.</summary>
    public virtual void OnRevisible()
    {
    }

    /// <summary>The screen that blocked this one has gone.</summary>
    public virtual void OnRetouchable()
    {
    }

    /// <summary>Its in animation has ended.</summary>
    public virtual void OnActive()
    {
    }

    public virtual void OnDispatchedEvent(string name, object? param)
    {
    }

    /// <summary>Says whether the back operation may remove it.</summary>
    public virtual bool OnBack() => true;

    /// <summary>The screen directly in front is of another class now; the name is empty when there is none.</summary>
    public virtual void OnSwitchFrontUI(string uiName)
    {
    }

    public virtual void OnSwitchBackUI(string uiName)
    {
    }
}

using R3;

namespace Tavren.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control
{
    private readonly ReactiveProperty<bool> state = new();

    /// <summary>The object that shows while it is on.</summary>
    public SceneObject? Mark
    {
        get;
        init
        {
            field = value;
            value?.IsActive = IsOn;
        }
    }

    public bool IsOn
    {
        get => state.Value;
        set
        {
            if (value && !IsOn)
            {
                Group?.SwitchAllOff();
            }

            Mark?.IsActive = value;
            state.Value = value;
        }
    }

    /// <summary>The present value, then each change.</summary>
    public Observable<bool> Values => state;

    internal ToggleGroup? Group => IsAttached ? Object.GetInAncestors<ToggleGroup>() : null;

    protected override void Respond(PointerEvent pointer)
    {
        if (pointer.Action == PointerAction.Click)
        {
            IsOn = !IsOn || Group is not null;
        }
    }
}

/// <summary>Makes the toggles under its object exclude each other; the player cannot switch the last one off.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchAllOff()
    {
        foreach (var toggle in Object.AllInDescendants<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this))
        {
            toggle.IsOn = false;
        }
    }
}

namespace Lumo;

/// <summary>The layers from front to back: a higher group first, and within a group the newest.</summary>
internal sealed class UIBaseLayerList
{
    /// <summary>Replaced on every change, so that a screen may change the stack while it is being walked.</summary>
    public UIBaseLayer[] FrontToBack { get; private set; } = [];

    public void Insert(UIBaseLayer layer)
    {
        var position = FindInsertPosition(layer.ui.group);
        FrontToBack = position < 0 ? [.. FrontToBack, layer] : [.. FrontToBack[..position], layer, .. FrontToBack[position..]];
    }

    public void Eject(UIBaseLayer layer) => FrontToBack = Array.FindAll(FrontToBack, other => other != layer);

    public void ForEachOnlyActive(Action<UIBase> action) => ForEach(static layer => layer.state == State.Active, action);

    /// <summary>Every screen, whatever the state of its layer.</summary>
    public void ForEachAnything(Action<UIBase> action) => ForEach(static _ => true, action);

    public UIBaseLayer? Find(UIBase ui) => Array.Find(FrontToBack, layer => layer.ui == ui);

    public UIBaseLayer[] FindLayers(UIGroup group) => Array.FindAll(FrontToBack, layer => layer.ui.group == group);

    public UIBaseLayer? FindFrontLayerInGroup(UIGroup group) => Array.Find(FrontToBack, layer => layer.ui.group == group);

    /// <summary>Where the front layer of the group stands, or -1 when the group has none.</summary>
    public int FindFrontIndexInGroup(UIGroup group) => Array.FindIndex(FrontToBack, layer => layer.ui.group == group);

    public bool Has(string name) => Array.Exists(FrontToBack, layer => layer.ui.name == name);

    public int GetNumInGroup(UIGroup group) => FrontToBack.Count(layer => layer.ui.group == group);

    private void ForEach(Predicate<UIBaseLayer> which, Action<UIBase> action)
    {
        foreach (var layer in FrontToBack)
        {
            if (which(layer))
            {
                Log.Guard(action, layer.ui);
            }
        }
    }

    private int FindInsertPosition(UIGroup group) =>
        group == UIGroup.None ? -1 : Array.FindIndex(FrontToBack, layer => layer.ui.group <= group);
}

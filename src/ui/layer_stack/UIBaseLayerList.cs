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

    public void ForEachOnlyActive(Action<UIBase> action)
    {
        foreach (var layer in FrontToBack)
        {
            if (layer.state == State.Active)
            {
                Log.Guard(action, layer.ui);
            }
        }
    }

    public UIBaseLayer? Find(UIBase ui) => Array.Find(FrontToBack, layer => layer.ui == ui);

    public UIBaseLayer[] FindLayers(UIGroup group) => Array.FindAll(FrontToBack, layer => layer.ui.group == group);

    public UIBaseLayer? FindFrontLayerInGroup(UIGroup group) => Array.Find(FrontToBack, layer => layer.ui.group == group);

    public bool Has(string name) => Array.Exists(FrontToBack, layer => layer.ui.name == name);

    public int GetNumInGroup(UIGroup group) => FrontToBack.Count(layer => layer.ui.group == group);

    private int FindInsertPosition(UIGroup group) =>
        group == UIGroup.None ? -1 : Array.FindIndex(FrontToBack, layer => layer.ui.group <= group);
}

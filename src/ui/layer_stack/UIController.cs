using System.Collections;

namespace Lumo;

/// <summary>A scene's stack of screens. Every screen is opened and closed through it.</summary>
/// <param name="raycasters">What the touch lock switches off; the first tells whether the screen is touchable.</param>
/// <param name="uiLayers">The parent of the layers, on the canvas.</param>
/// <param name="view3D">The parent of the 3D screens.</param>
public sealed partial class UIController(IReadOnlyList<CanvasRaycaster> raycasters, SceneObject uiLayers, SceneObject view3D) : Component
{
    public const string CanvasName = "LumoUICanvas";
    public const string LayerTouchAreaName = "LayerTouchArea";
    public const string LayerTouchOffName = "LayerTouchOff";

    private static UIController? m_instance;

    private readonly UIBaseLayerList m_uiList = new();
    private List<UIBaseLayer> m_addingList = [];
    private List<UIBaseLayer> m_removingList = [];
    private UIBaseLayer? m_uiFade;

    /// <summary>The stack of the loaded scene, also while that scene is switched off.</summary>
    public static UIController instance => Find() ?? throw new InvalidOperationException("No loaded scene has a stack of screens.");

    /// <summary>From front to back, in whatever state.</summary>
    public IEnumerable<UIBase> Screens => m_uiList.FrontToBack.Select(layer => layer.ui);

    /// <summary>Whether no screen is loading, coming or going.</summary>
    public bool IsSettled => Array.TrueForAll(m_uiList.FrontToBack, layer => layer.state == State.Active);

    internal UIImplements Hooks { get; private set; } = new(null, null, null);

    internal SceneObject m_uiLayers => uiLayers;

    internal SceneObject m_view3D => view3D;

    /// <summary>Null where no loaded scene shows screens.</summary>
    public static UIController? Find() =>
        m_instance is { IsDestroyed: false }
            ? m_instance
            : m_instance = Scenes.Components<UIController>(includeInactive: true).FirstOrDefault(found => !found.IsDestroyed);

    public void Implement(ITemplateLoader? templateLoader, ISounder? sounder, IFadeCreator? fadeCreator) =>
        Hooks = new(templateLoader, sounder, fadeCreator);

    /// <summary>Opens a screen in front of its group.</summary>
    public void AddFront(UIBase? ui)
    {
        if (ui is null)
        {
            return;
        }

        var layer = new UIBaseLayer(ui, this);
        if (ui.LoadingWithoutFade())
        {
            layer.StartLoading();
        }

        FadeIfNeeded(ui.group, others: m_uiList.GetNumInGroup(ui.group));
        m_addingList.Add(layer);
        m_uiList.Insert(layer);
    }

    /// <summary>Starts to close a screen. Its group asks for a fade even when the screen is not in the stack.</summary>
    public void Remove(UIBase? ui)
    {
        if (ui is null)
        {
            return;
        }

        if (m_uiList.Find(ui) is { } layer && layer.Inactive())
        {
            m_removingList.Add(layer);
        }

        FadeIfNeeded(ui.group, others: m_uiList.GetNumInGroup(ui.group) - m_removingList.Count(leaving => leaving.ui.group == ui.group));
    }

    /// <summary>Closes every screen of the new screens' groups, and of the further groups, and opens the new ones.</summary>
    public void Replace(IReadOnlyList<UIBase> uis, params IReadOnlyList<UIGroup> removeGroups)
    {
        foreach (var layer in removeGroups.Union(uis.Select(ui => ui.group)).SelectMany(m_uiList.FindLayers))
        {
            Remove(layer.ui);
        }

        foreach (var ui in uis)
        {
            AddFront(ui);
        }
    }

    /// <summary>Closes the front screen that can be backed out of, unless it refuses.</summary>
    public void Back()
    {
        var front = UIBackable.groups.Select(m_uiList.FindFrontLayerInGroup).FirstOrDefault(layer => layer is not null);
        if (front?.ui is { } ui && ui.OnBack())
        {
            Remove(ui);
        }
    }

    public void AttachParts(UIBase uiBase, IEnumerable<UIPart> parts) => StartRoutine(YieldAttachParts(uiBase, parts));

    public IEnumerator YieldAttachParts(UIBase uiBase, IEnumerable<UIPart> parts)
    {
        if (m_uiList.Find(uiBase) is { } layer)
        {
            yield return layer.AttachParts(parts);
        }
    }

    public void DetachParts(UIBase uiBase, IEnumerable<UIPart> parts) => m_uiList.Find(uiBase)?.DetachParts(parts);

    public bool HasUI(string name) => m_uiList.Has(name);

    /// <summary>The class name of a group's front screen; empty when it has none.</summary>
    public string GetFrontUINameInGroup(UIGroup group) => m_uiList.FindFrontLayerInGroup(group)?.ui.name ?? "";

    public int GetUINumInGroup(UIGroup group) => m_uiList.GetNumInGroup(group);

    /// <summary>Whether the fade covers the screen.</summary>
    public bool IsHidden() => m_uiFade is { state: State.Active };

    /// <summary>Whether a fade is still coming in.</summary>
    public bool IsFadeIn() => m_uiFade is { state: < State.Active };

    protected override void Update()
    {
        m_uiList.ForEachOnlyActive(static ui =>
        {
            if (ui.scheduleUpdate)
            {
                ui.OnUpdate();
            }
        });
        RunTouchEvents();
        RunDispatchedEvents();
        var (activated, ejected) = (Insert(), Eject());
        if (!activated && !ejected)
        {
            return;
        }

        RefreshLayer();
        if (ejected && IsHidden())
        {
            GC.Collect();
        }

        if (m_addingList.Count == 0 && m_removingList.Count == 0)
        {
            PlayBGM();
            Remove(m_uiFade?.ui);
            m_uiFade = null;
        }
    }

    protected override void LateUpdate() => m_uiList.ForEachOnlyActive(static ui =>
    {
        if (ui.scheduleUpdate)
        {
            ui.OnLateUpdate();
        }
    });

    private void FadeIfNeeded(UIGroup group, int others)
    {
        var isNeeded = UIFadeTarget.groups.Contains(group) || (UIFadeThreshold.groups.TryGetValue(group, out var most) && others <= most);
        if (isNeeded && m_uiFade is null && Hooks.fadeCreator?.Create() is { } fade)
        {
            AddFront(fade);
            m_uiFade = m_uiList.Find(fade);
        }
    }

    /// <summary>Loads and activates the layers that were added, and says whether any was activated.</summary>
    private bool Insert()
    {
        if (m_addingList.Count == 0)
        {
            return false;
        }

        (var taken, m_addingList) = (m_addingList, []);
        var (isFadeComing, activated) = (IsFadeIn(), false);
        foreach (var layer in taken)
        {
            if (!isFadeComing && layer.state == State.InFading)
            {
                layer.StartLoading();
            }

            if (layer.HasFailed)
            {
                Drop(layer);
            }
            else if (layer.state == State.Adding && (!isFadeComing || layer.ui.ActiveWituoutFade()))
            {
                layer.Activate();
                activated = true;
            }
            else if (layer.state != State.Removing)
            {
                m_addingList.Add(layer);
            }
        }

        return activated;
    }

    private void Drop(UIBaseLayer layer)
    {
        layer.ExceptState();
        if (!m_removingList.Contains(layer))
        {
            m_removingList.Add(layer);
        }
    }

    /// <summary>Destroys the layers that have played out, once every new one has loaded, and says whether there were any.</summary>
    private bool Eject()
    {
        if (m_removingList.Count == 0)
        {
            return false;
        }

        (var taken, m_removingList) = (m_removingList, []);
        var (isBlocked, isFadeComing, ejected) = (m_addingList.Exists(layer => layer.IsNotYetLoaded()), IsFadeIn(), false);
        foreach (var layer in taken)
        {
            if (!isFadeComing && layer.state == State.OutFading)
            {
                layer.Remove();
            }

            if (layer.state == State.Removing && !isBlocked)
            {
                m_uiList.Eject(layer);
                layer.Destroy();
                ejected = true;
            }
            else
            {
                m_removingList.Add(layer);
            }
        }

        return ejected;
    }

    private void RefreshLayer()
    {
        var (visible, touchable, position) = (true, true, uiLayers.Children.Count - 1);
        UIBaseLayer? front = null;
        foreach (var layer in m_uiList.FrontToBack.Where(layer => !layer.IsNotYetLoaded()))
        {
            var (wasVisible, wasTouchable) = (layer.IsVisible(), layer.IsTouchable());
            layer.SetVisible(visible);
            layer.SetTouchable(touchable);
            if (visible && !wasVisible)
            {
                Log.Guard(layer.ui.OnRevisible);
            }

            if (touchable && !wasTouchable)
            {
                Log.Guard(layer.ui.OnRetouchable);
            }

            (visible, touchable) = (visible && layer.ui.BackVisible(), touchable && layer.ui.BackTouchable());
            layer.siblingIndex = position--;
            front?.back = layer;
            front?.CallSwitchBack();
            (layer.front, layer.back) = (front, null);
            layer.CallSwitchFront();
            front = layer;
        }
    }

    private void PlayBGM()
    {
        if (Array.Find(m_uiList.FrontToBack, layer => StateFlags.Of(layer.state).visible && layer.ui.bgm != "") is { } heard)
        {
            Hooks.sounder?.PlayBGM(heard.ui.bgm);
        }
        else
        {
            Hooks.sounder?.StopBGM();
        }
    }
}

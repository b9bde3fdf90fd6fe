using System.Collections;

namespace Lumo;

/// <summary>A piece of interface made from one template, with the hooks through which the stack reports its life and its touches.</summary>
public abstract class UIPart
{
    private SceneObject? m_root;
    private int m_playCount;
    private Action? m_stopCallback;
    private bool m_exit;

    /// <param name="path">The key of its template; with an empty one it gets an empty root.</param>
    protected UIPart(string path) => templatePath = path;

    protected UIPart(SceneObject root) => m_root = root;

    public string templatePath { get; } = "";

    /// <summary>The object that its subscriptions are tied to. It stays readable once destroyed, for a flow that outlives it.</summary>
    public SceneObject root
    {
        get => m_root ?? throw new InvalidOperationException($"{GetType().Name} has not been loaded.");
        internal set => m_root = value;
    }

    internal bool HasRoot => m_root is not null;

    internal IReadOnlyList<Animator> animators { private get; set; } = [];

    public virtual void Destroy()
    {
        Log.Guard(OnDestroy);
        if (m_root is not null)
        {
            m_root.Inactive().SetParent(null);
            m_root.Destroy();
        }

        (m_stopCallback, animators) = (null, []);
    }

    /// <summary>Runs once for an attached part, while its root is still inactive.</summary>
    public virtual IEnumerator OnLoaded(UIBase uiBase)
    {
        yield break;
    }

    /// <summary>Says whether it has handled the click of a <see cref="UITouchListener"/>.</summary>
    public virtual bool OnClick(string name, SceneObject target, PointerEvent pointer, ClickSE se) => false;

    public virtual bool OnTouchDown(string name, SceneObject target, PointerEvent pointer) => false;

    public virtual bool OnTouchUp(string name, SceneObject target, PointerEvent pointer) => false;

    public virtual bool OnDrag(string name, SceneObject target, PointerEvent pointer) => false;

    /// <summary>Its own clean-up, first thing in <see cref="Destroy"/>, also for a part that was never loaded.</summary>
    public virtual void OnDestroy()
    {
    }

    /// <summary>Plays "In" or "Out" unless one is still playing, and says whether any animator began.</summary>
    public bool PlayAnimations(string name, Action callback, bool exit)
    {
        if (m_playCount > 0)
        {
            return false;
        }

        (m_exit, m_stopCallback, m_playCount) = (exit, callback, Play(name));
        return m_playCount > 0;
    }

    private int Play(string name)
    {
        var behaviours = animators.Select(animator => animator.Object.Get<UIStateBehaviour>()).OfType<UIStateBehaviour>().ToList();
        behaviours.ForEach(behaviour => behaviour.Play(UIStateBehaviour.LayerName + name, onExit));
        return behaviours.Count;
    }

    private void onExit(Animator animator)
    {
        if (m_exit)
        {
            animator.Enabled = false;
        }

        if (--m_playCount <= 0)
        {
            m_stopCallback?.Invoke();
        }
    }

    /// <summary>The sound of a handled click; left empty, it is the default one.</summary>
    public sealed class ClickSE
    {
        public string playName { get; set; } = "";
    }
}

using R3;

namespace Lumo;

/// <summary>Marks the animator beside it as one that plays its screen in and out, in the states "UI.In" and "UI.Out".</summary>
public sealed class UIStateBehaviour : Component
{
    public const string LayerName = "UI.";

    private Action<Animator>? m_exitCallback;
    private string m_playName = "";

    private Animator Animator => field ??= Object.Require<Animator>();

    /// <summary>The callback runs once: when the state is left, or as it is entered if it has no clip.</summary>
    internal void Play(string stateName, Action<Animator> onExit)
    {
        (m_playName, m_exitCallback) = (stateName, onExit);
        Animator.Play(stateName);
    }

    protected override void OnCreated() =>
        Animator.StateEntered.Where(state => Animator.Graph[state].Clip is null).Merge(Animator.StateExited)
            .Where(state => state == m_playName)
            .Subscribe(_ =>
            {
                (var callback, m_exitCallback) = (m_exitCallback, null);
                callback?.Invoke(Animator);
            })
            .AddTo(this);
}

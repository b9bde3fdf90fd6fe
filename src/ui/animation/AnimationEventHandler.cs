using R3;

namespace Tavren.UI;

/// <summary>Relays the events of the clips that its object's animator plays.</summary>
public sealed class AnimationEventHandler : Component
{
    private readonly Subject<string> events = new();

    public Observable<string> AnimationEventsObservable => events;

    public void HandleAnimationEvent(string eventName) => events.OnNext(eventName);

    protected override void OnCreated() => Object.Get<Animator>()?.Events.Subscribe(HandleAnimationEvent).AddTo(this);
}

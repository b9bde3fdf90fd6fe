using R3;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>The sound of a scene that runs without the game's controller.</summary>
public sealed class StubSoundController : Component
{
    public ReactiveProperty<int> bgmVolume { get; } = new(3);

    public ReactiveProperty<int> seVolume { get; } = new(3);

    public SoundManager SoundManager => field ??= new SoundManager(new EngineAudio(), bgmVolume, seVolume).AddTo(this);
}

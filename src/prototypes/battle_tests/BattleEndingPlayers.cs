namespace Tavren.Battles;

/// <summary>Makes the defeat's performance playable without a battle, with a sound of its own.</summary>
public sealed class BattleEndingDefeatPlayer : Component
{
    public BattleEndingDefeat defeat = null!;

    protected override void OnStarted() =>
        defeat.Configure(new BattleEndingDefeatConfig(Object.Add(new StubSoundController()).SoundManager));
}

/// <summary>Makes the victory's performance playable without a battle, with a sound of its own.</summary>
public sealed class BattleEndingVictoryPlayer : Component
{
    public BattleEndingVictory victory = null!;

    protected override void OnStarted() =>
        victory.Configure(new BattleEndingVictoryConfig(Object.Add(new StubSoundController()).SoundManager));
}

namespace Tavren.Dungeons;

/// <summary>A trigger volume that remembers the player, the object tagged as such, while the player stands inside it.</summary>
public sealed class PlayerCollisionSensor : Component, ISensor
{
    public SceneObject? player;

    public SceneObject? Sense() => player;

    protected override void OnStarted() =>
        Object.Require<Collider>().Overlaps
            .Where(overlap => overlap.Other.Object.Tag == PlayerSymbol.PlayerTag)
            .Subscribe(overlap => player = overlap.IsEntering ? overlap.Other.Object : null)
            .AddTo(this);
}

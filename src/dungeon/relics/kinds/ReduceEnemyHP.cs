namespace Tavren.Dungeons;

/// <summary>Has a description and no effect, which is why no floor offers it.</summary>
public sealed class ReduceEnemyHP : Relic
{
    public required float reduceHPRate { get; init; }

    public override object[] Parameters() => [reduceHPRate];
}

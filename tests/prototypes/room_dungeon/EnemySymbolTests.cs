/*
 * Covers how a walking enemy's state becomes a blend speed and which enemies join a fight when one
 * is touched. Mob places inactive enemies along x, and each test gives them an Others function
 * that supplies the candidates for Group.
 */
using Tavren.Dungeons;

namespace Tavren.Prototypes.Tests;

public sealed class EnemySymbolTests
{
    [Theory]
    [InlineData(MoveState.Idle, 0f)]
    [InlineData(MoveState.Walk, 0.5f)]
    public void AWalkerBlendsByItsSpeed(MoveState state, float speed) => Assert.Equal(speed, WalkAnimator.MoveStateToSpeed(state));

    /// <summary>
    /// 2 is the first value after Idle and Walk; it must throw rather than fall back to some speed.
    /// </summary>
    [Fact]
    public void AWalkerRefusesAStateThatDoesNotExist() => Assert.ThrowsAny<Exception>(() => WalkAnimator.MoveStateToSpeed((MoveState)2));

    /// <summary>
    /// Closeness passes from one to the next: at 0, 1.5 and 3 the last is too far from the first
    /// but joins through the middle one. A gap of 2.5 is too wide. A fourth enemy is left out even
    /// when it stands close enough.
    /// </summary>
    [Theory]
    // Enemies along x; the first is the one that touches the player.
    [InlineData(new[] { 0f }, new[] { 0 })]
    [InlineData(new[] { 0f, 1.5f, 3f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0f, 1.5f, 3f, 4.5f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1.5f, 0f, 3f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0f, 2.5f }, new[] { 0 })]
    [InlineData(new[] { 0f, -1f, 1f, 2f }, new[] { 0, 1, 2 })]
    public void AnEngagedGroupIsTheTouchedEnemyAndThoseStandingCloseToItOrToEachOtherThreeAtMost(float[] xs, int[] group)
    {
        using var game = Playtest.Start();
        var mobs = xs.Select(x => Mob(x)).ToList();
        foreach (var mob in mobs)
        {
            // The list holds the mob itself as well, so Group has to avoid counting it twice.
            mob.Others = () => mobs;
        }

        Assert.Equal(group.Select(index => mobs[index]), mobs[0].Group());
    }

    [Fact]
    public void AnEnemyThatIsGoneJoinsNoGroup()
    {
        using var game = Playtest.Start();
        var mobs = new[] { 0f, 1.5f, 3f }.Select(x => Mob(x)).ToList();
        foreach (var mob in mobs)
        {
            // The filter runs whenever Others is read, so the destroyed enemy drops out. Without
            // it the enemy at 3 has no link to the one at 0, which is left alone.
            mob.Others = () => mobs.Where(each => !each.IsDestroyed);
        }

        mobs[1].Object.Destroy();
        game.Step();

        Assert.Equal([mobs[0]], mobs[0].Group());
    }

    /// <summary>Never active, so that it does not start its rounds: the group needs only where it stands.</summary>
    private static EnemySymbol Mob(float x) => new SceneObject("Mob") { IsActive = false }.At(x, 0, 0).Add(new EnemySymbol());
}

/*
 * Adds a line such as "cart started" to a list that the creating test holds and checks.
 */
namespace Tavren.Engine.Tests;

/// <summary>Writes each of its hooks to a shared diary.</summary>
internal sealed class Probe(List<string> diary) : Component
{
    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected internal override void Update() => Note("update");

    protected internal override void LateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    /// <summary>
    /// The name is read when the hook runs, so an object renamed later appears under its new name
    /// in the lines that follow.
    /// </summary>
    private void Note(string hook) => diary.Add($"{Object.Name} {hook}");
}

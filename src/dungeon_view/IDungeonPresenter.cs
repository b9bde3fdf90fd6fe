namespace Tavren.Dungeons;

/// <summary>The component that runs a dungeon scene.</summary>
public interface IDungeonPresenter
{
    /// <summary>Call it once, between the scene's loading and its start.</summary>
    void Configure(Action<DungeonPresenter.ConfigContext> fill);

    /// <summary>What happens in the run from now on. It fails when the run cannot go on.</summary>
    Observable<DungeonRun.Event> OnEvents();
}

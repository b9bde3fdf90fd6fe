namespace Tavren.Battles;

/// <summary>Launches the presenter on its object, and once the player has left the end screen loads its scene again.</summary>
public sealed class BattleRelauncher : Component
{
    public string sceneName = "";

    protected override void OnStarted() => Run().Forget();

    private async Task Run()
    {
        await Object.Require<BattlePresenter>().Launch();
        await Scenes.Load(sceneName);
    }
}

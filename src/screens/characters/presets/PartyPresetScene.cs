using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Characters;

/// <summary>
/// Logs in as the title would and opens the party presets over the home screen. No button leads to them, so this scene is the
/// way to try them.
/// </summary>
public sealed class PartyPresetScene : Component
{
    public const string SCENE = "PartyPreset";

    [Scene(SCENE)]
    internal static void Build() => _ = new SceneObject(SCENE, new PartyPresetScene());

    protected override void OnStarted() => Open().Forget();

    private static async Task Open()
    {
        if (GameController.Instance.PlayerManager.HasPlayer)
        {
            await Scenes.Load(Home.SCENE);
        }
        else
        {
            await new AuthenticationViewModel().AuthenticationDevice();
            await new TitleViewModel().Login();
        }

        await Wait.Until(() => UIController.Find() is { IsSettled: true });
        UIController.instance.AddFront(new UIPartyPresetPresenter(PartyViewModel.PartyType.Dungeon));
    }
}

using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Services;

namespace Tavren.Prototypes;

/// <summary>
/// Configures the dummy dungeon when the scene is opened on its own: with the logged-in player, or else with a party of the first
/// three characters of the roster, and listens to its events. It starts before the presenter, and leaves a presenter that the run's
/// driver configured alone.
/// </summary>
public sealed class DummyDungeonLauncher : Component
{
    private const int MADE_UP_LEVEL = 20;

    protected override void OnStarted()
    {
        var presenter = Object.Require<DummyDungeonPresenter>();
        if (presenter.wasConfigured)
        {
            return;
        }

        if (!GameController.IsInitialized())
        {
            GameController.Initialize();
        }

        var game = GameController.Instance;
        game.LoadGameDataIfNoLoadedYet();
        var player = game.PlayerManager.HasPlayer ? game.PlayerManager.PlayerData : MadeUp(game);
        presenter.Configure(config =>
        {
            (config.PlayerData, config.MapOptions) = (player, game.DungeonMapOptionsMasterDao.Floor1()!);
            config.Level = 1;
        });

        // Nobody drives the run, so the launcher listens in its place: a button does nothing until its event is subscribed.
        presenter.OnEvents().Subscribe(happened =>
        {
            DebugUtil.Log($"[DummyDungeon]{happened}");
            if (happened is DungeonRun.Event.BattleStarting starting)
            {
                starting.OnBattleEnded.Subscribe(ended => DebugUtil.Log($"[DummyDungeon]{ended}")).AddTo(this);
            }
        }).AddTo(this);
    }

    private static PlayerData MadeUp(GameController game)
    {
        var characters = game.CharacterMasterDao.List.Take(3).Select((master, index) =>
            new CharacterData(game) { Id = index + 1, Master = master, Rank = CharacterRank.B, Exp = CharacterLevel.Of(MADE_UP_LEVEL).RequiredMinExp() });
        var player = new PlayerData { Characters = [.. characters] };
        foreach (var (character, cell) in player.Characters.Zip([PartyPosition.FL, PartyPosition.MC, PartyPosition.BR]))
        {
            player.DungeonParty.Units[(int)cell] = character.Id;
        }

        return player;
    }
}

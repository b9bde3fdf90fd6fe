namespace Tavren.Screens.Tests;

/// <summary>The dungeon party when the server refuses its save once.</summary>
public sealed class DungeonFormationRefusalTests
{
    private static GameController Controller => GameController.Instance;

    private static PartyData Party => Controller.PlayerManager.GetDungeonPartyData();

    /// <summary>The tutorial sets out at once from its first formation, which must not be given back to nobody.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialsFirstFormationIsSentAgainUntilTakenAndItsRunIsFoughtWithIt(bool isRefused)
    {
        var game = Playtest.Start().GoHome(Account.New);
        try
        {
            (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, true);
            game.FollowTutorial(until: () => game.Has("DungeonPartySpotCharacterButton"));
            if (isRefused)
            {
                game.Server.FailNext(ApiPath.PARTY_DUNGEON);
            }

            game.FollowTutorial(until: () => game.Shows("アリーナが解放されました！"));
            Assert.False(game.IsOpen<UIErrorDialogPresenter>(), "The first run ended in an error.");
            var fielded = Party.Units.ToList();
            Assert.Contains(fielded, id => id != 0);

            // The first run set out only once the server held its party.
            var beforeTheRun = game.Server.Requests.TakeWhile(request => request.Path != ApiPath.DUNGEON_START);
            Assert.Equal(isRefused ? 2 : 1, beforeTheRun.Count(request => request.Path == ApiPath.PARTY_DUNGEON));

            game.Settle();
            game = game.Restart().GoHome(Account.New);
            Assert.Equal(fielded, Party.Units);
        }
        finally
        {
            game.Dispose();
        }
    }
}

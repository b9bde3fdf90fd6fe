using Tavren.Screens.Shop;
using static Tavren.Screens.Tests.Trading;

namespace Tavren.Screens.Tests;

public sealed class MissionTests
{
    private const string LogIn = "cellView190001";

    [Fact]
    public void AClaimPaysOnceAndMovesTheMissionToTheEnd()
    {
        using var game = Playtest.AtHome();
        var gems = Manager.GetGem();
        game.Use("missionButton");
        Assert.False(game.CanTap("cellView190002/acceptButton"));
        Assert.False(game.Has("homeButton"));

        game.Server.Latency = 3;
        game.Hammer($"{LogIn}/acceptButton");
        game.Tap("allAcceptButton");
        game.Settle();
        game.Acknowledge("報酬を受け取りました。");
        Assert.Equal((gems + 500, 1), (Manager.GetGem(), game.Server.CountOf(ApiPath.MISSION_ACCEPT)));
        Assert.Equal(LogIn, game.Find(LogIn).Parent!.Children.Last(row => row.IsActive).Name);
        Assert.True(game.Has($"{LogIn}/acceptedText"));
        Assert.Equal("1 / 3", game.Screen<UIMissionPresenter>().view.countText.Text);

        game.Use("backButton");
        Assert.True(game.CanTap("homeButton"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void ClaimingAllTakesOnlyTheShownTab()
    {
        using var game = Playtest.AtHome();
        var (gems, monthly) = (Manager.GetGem(), Owned.MonthlyMissions);
        monthly.ForEach(mission => mission.Count = mission.Master.NormaCount);
        game.Finish(GameController.Instance.ApiClient.PostMissionStatus(
            new() { missionList = [MissionTypeApiData.Of(MissionType.Monthly, monthly)] }));

        game.Use("missionButton", "monthlyTab", "allAcceptButton");
        game.Acknowledge("報酬を受け取りました。");
        game.Use("allAcceptButton");
        game.Acknowledge("受け取れる報酬がありません。");
        game.Use("backButton");

        Assert.Equal((gems + 500 * monthly.Count, 1), (Manager.GetGem(), game.Server.CountOf(ApiPath.MISSION_ACCEPT)));
        Assert.Equal("1", game.TextOf("missionCountText"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void AFailedClaimGainsNothingAndCanBeMadeAgain()
    {
        using var game = Playtest.AtHome();
        var before = Holdings;
        game.Server.FailNext(ApiPath.MISSION_ACCEPT);
        game.Use("missionButton", $"{LogIn}/acceptButton", "okButton");
        Assert.Equal(before, Holdings);

        game.Use($"{LogIn}/acceptButton");
        game.Acknowledge("報酬を受け取りました。");
        Assert.Equal(before with { Free = before.Free + 500 }, Holdings);
        game.AssertServerAgrees();
    }
}

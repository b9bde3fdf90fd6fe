using Tavren.Masters;
using Tavren.Screens.Shop;
using static Tavren.Screens.Tests.Trading;

namespace Tavren.Screens.Tests;

public sealed class PresentTests
{
    [Fact]
    public void TheWelcomePresentsAreAcceptedOneAndThenAll()
    {
        using var game = Playtest.AtHome(Account.New);
        var before = Holdings;
        game.Show(new UIPresentPresenter());
        var first = $"cellView{Owned.Presents[0].Id}/acceptButton";

        // The row outlives the reply for as long as the new index takes.
        game.Server.Latency = 2;
        game.Hammer(first, seconds: 2.5);
        game.Tap("okButton");
        game.Hammer(first, seconds: 1);
        game.Settle();
        Assert.Equal(before with { Free = before.Free + 500 }, Holdings);
        Assert.Equal((6, 1), (Owned.PresentCount, game.Server.CountOf(ApiPath.PRESENT_ACCEPT)));

        before = Holdings;
        game.Server.FailNext(ApiPath.PRESENT_ACCEPT);
        game.Use("allAcceptButton", "okButton");
        Assert.Equal(before, Holdings);

        game.Hammer("allAcceptButton");
        game.Settle();
        game.Acknowledge("プレゼントを受け取りました。");
        Assert.Equal(
            (before.Gold + 2000, 6, 3, 1, 0),
            (Owned.Gold, Manager.GetItemDataByCode(120002)!.Quantity, Owned.Equipments.Count, Owned.Sigils.Count, Owned.PresentCount));
        Assert.False(game.CanTap("allAcceptButton"));
        Assert.Equal(3, game.Server.CountOf(ApiPath.PRESENT_ACCEPT));
        game.AssertServerAgrees();
    }

    [Fact]
    public void AFullStoreRefusesOnlyWaitingPresentsOfItsKind()
    {
        using var game = Playtest.AtHome();
        FillUp(Owned.Items, Tariff.INVENTORY_LIMIT);
        FillUp(Owned.Sigils, Tariff.INVENTORY_LIMIT);
        Open(game,
            new() { id = 1, itemType = (int)ItemType.Sigil, status = PresentData.ACCEPTED, sigil = [Owned.Sigils[0].ToApiData()] },
            new() { id = 2, itemType = (int)ItemType.Gold, gold = 5 },
            new() { id = 3, itemType = (int)ItemType.Item, item = [Owned.Items[0].ToApiData()] });
        Assert.Equal(("2", "受け取り済み"), (game.TextOf("presentCountText"), game.TextOf("cellView1/statusText")));
        Assert.False(game.Has("cellView1/acceptButton"));

        foreach (var button in new[] { "cellView3/acceptButton", "allAcceptButton" })
        {
            game.Use(button);
            game.Acknowledge("アイテムの所持数がいっぱいのため受け取れません。");
        }

        Assert.Equal(0, game.Server.CountOf(ApiPath.PRESENT_ACCEPT));
    }

    [Fact]
    public void ACharacterJoinsAtOnceAndItsRowIsWipedForTheNextPresent()
    {
        using var game = Playtest.AtHome();
        List<CharacterApiData> recruit = [CharacterApiData.Recruit(9001, 110001)];
        Open(game, new PresentApiData { id = 1, itemType = (int)ItemType.Character, character = recruit });
        Assert.NotEmpty(game.TextOf("rewardText"));

        game.Server.AnswerNext(ApiPath.PRESENT_ACCEPT, new PostPresentAcceptResult { character = recruit });
        game.Server.AnswerNext(
            ApiPath.PRESENT_INDEX, new GetPresentIndexResult { presents = [new() { id = 2, itemType = (int)ItemType.Costume }] });
        game.Use("acceptButton", "okButton");
        Assert.NotNull(Manager.GetCharacterData(9001));
        Assert.Empty(game.Find("cellView2/rewardText").Require<Label>().Text);
    }

    private static void Open(HeadlessGame game, params List<PresentApiData> presents)
    {
        game.Server.AnswerNext(ApiPath.PRESENT_INDEX, new GetPresentIndexResult { presents = presents });
        game.Use("presentButton");
    }
}

using R3;
using Tavren.Screens.Shop;
using static Tavren.Screens.Tests.Trading;

namespace Tavren.Screens.Tests;

public sealed class GemTests
{
    [Fact]
    public void TheMonthOfBirthIsAskedForUntilTheServerHasAValidOne()
    {
        using var game = Playtest.AtHome();
        Manager.SetBirthYm(0);
        game.Use("gemButton", "okButton");
        game.Acknowledge("生年月を入力してください");
        foreach (var wrong in new[] { "2001", "200113", "200100", "２００１０４", "+20104", "299901" })
        {
            game.Type("birthYmInput", wrong);
            game.Use("okButton");
            game.Acknowledge("生年月が不正です");
        }

        game.Type("birthYmInput", "200112");
        game.Server.FailNext(ApiPath.PLAYER_BIRTHDAY);
        game.Use("okButton", "okButton");
        Assert.Equal(0, Manager.GetBirthYm());

        game.Server.Latency = 2;
        game.Hammer("okButton");
        game.Settle();
        Assert.Equal(2, game.Server.CountOf(ApiPath.PLAYER_BIRTHDAY));
        Assert.Single(game.Screens.OfType<UIGemPresenter>());

        using var again = game.Restart().GoHome();
        again.Use("gemButton");
        Assert.Equal((200112, true), (Manager.GetBirthYm(), again.IsOpen<UIGemPresenter>()));
    }

    [Fact]
    public void AModalAgeDialogIsLeftOnlyByItsCancelButton()
    {
        using var game = Playtest.AtHome();
        game.Show(new UIGemAgePresenter(isModal: true));
        game.TapAt(new(5, 5));
        game.Settle();
        Assert.False(game.Has("closeButton"));
        game.Use("cancelButton");
        Assert.False(game.IsOpen<UIGemAgePresenter>());
    }

    [Fact]
    public void YoungPlayersAreHeldToTheirMonthlyCaps()
    {
        using var game = Playtest.AtHome();
        using var chosen = game.Show(new UIGemPresenter()).ProductSelectedAsObservable().ToLiveList();
        var today = GameController.Instance.NowServerTime;
        (int Age, int Spent, string? Cap)[] cases =
        [
            (15, 4500, null), (15, 4501, "5,000円まで"),
            (16, 19500, null), (16, 19501, "20,000円まで"), (19, 19501, "20,000円まで"),
            (20, 99999, null),
        ];
        foreach (var (age, spent, cap) in cases)
        {
            chosen.Clear();
            (Owned.Birthday, Owned.TotalAmount) = ((today.Year - age) * 100 + today.Month, spent);
            game.Use("¥ 500");
            Assert.Equal(cap is null ? 1 : 0, chosen.Count);
            if (cap is not null)
            {
                game.Acknowledge(cap);
            }
        }
    }
}

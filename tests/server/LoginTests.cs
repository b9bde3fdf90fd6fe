using System.Text;

namespace Tavren.Server.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public async Task OnlyABoundTokenReachesAnAccount()
    {
        var device = new Device(Handler);
        await Refused(InvalidTokenError, device.Api.GetPlayerAccount);
        device.Api.Authorized("guessed");
        await Refused(InvalidTokenError, device.Api.GetPlayerAccount);
        await device.Authenticate();
        await Refused(InvalidTokenError, device.Api.GetShopIndex);
        await Refused(UnknownDataError, () => device.Api.PostPlayerAccount("' OR 1=1 --"));
    }

    [Fact]
    public async Task ALoginElsewhereEndsTheToken()
    {
        var (first, other) = (await NewPlayer(), await NewPlayer());
        var second = await new Device(Handler).LogIn(first.Account.code);

        await Refused(UnlinkedTokenError, first.Api.GetShopIndex);
        await Refused(UnlinkedTokenError, first.Fetch);
        await second.Api.GetShopIndex();
        await other.Api.GetShopIndex();
    }

    [Fact]
    public async Task AtMidnightATokenCanOnlyFinishWhatIsOpen()
    {
        var player = await ExhibitionPlayer();
        var run = await player.Api.PostDungeonStart(new() { dungeonCode = Floor1, level = 1 });
        var opponent = (await player.Api.PostArenaMatching(new())).opponent![0];
        var match = await player.Api.PostArenaStart(new() { opponent = opponent });
        Now = Now.AddHours(10).AddMinutes(59);
        await player.Api.GetShopIndex();

        Now = Now.AddMinutes(1);
        await Refused(ExpiredTokenError, player.Api.GetShopIndex);
        await Refused(ExpiredTokenError, () => player.Api.PostDungeonStart(new() { dungeonCode = Floor1, level = 1 }));
        await player.Fight(run.questId, 2, Foes.Boss, hp: -1, 2);
        Assert.Single((await player.Api.PostDungeonEnd(new() { questId = run.questId, result = 1 })).treasures!);
        await player.Api.PostArenaEnd(new() { matchId = match.matchId, arenaPoint = player.Account.arenaPoint });
        await Refused(ExpiredTokenError, () => player.Api.PostDungeonCancel(new() { questId = run.questId }));
    }

    [Fact]
    public async Task MissionsResetByDayAndByMonth()
    {
        var player = await NewPlayer();
        List<MissionApiData> progress = [new() { missionCode = 190001, count = 1 }, new() { missionCode = 191001, count = 3 }];
        await player.Api.PostMissionStatus(new() { missionList = [new() { missions = progress }] });

        foreach (var (hours, expected) in new (int, int[])[] { (1, [190001, 191001]), (24, [191001]), (24, []) })
        {
            Now = Now.AddHours(hours);
            await player.LogIn();
            Assert.Equal(expected, player.Account.missionList!.SelectMany(group => group.missions!).Select(mission => mission.missionCode));
        }
    }

    [Fact]
    public async Task ATutorialStepGrantsOneCharacterHoweverOftenItIsAsked()
    {
        var player = await NewPlayer();
        await Refused(InvalidRequestError, () => Choose(2, 110002));
        await Refused(UnknownDataError, () => Choose(1, 110008));
        var granted = (await Choose(1, 110004)).character!;
        await Choose(2, 110002);

        Assert.Equal(granted.id, (await Choose(1, 110001)).character!.id);
        var account = await player.Fetch();
        Assert.Equal([110004, 110002], account.characters!.Select(character => character.characterCode));
        Assert.Equal(2, account.playerConfig!.tutorialProgress);

        Task<PostPlayerTutorialResult> Choose(int step, int code) =>
            player.Api.PostPlayerTutorial(new() { tutorialProgress = step, characterCode = code });
    }

    [Fact]
    public async Task ALinkNeedsThePasswordLimitsGuessesAndKeepsEarlierCodes()
    {
        var (owner, guest) = (await NewPlayer(), new Device(Handler));
        await guest.Authenticate();
        await Refused(DataLinkIdError, () => Link(""));
        await owner.Api.PostConfigDatalink(new() { password = "right" });
        for (var guess = 0; guess < ServerContent.Accounts.WrongGuesses.Count; guess++)
        {
            await Refused(DataLinkPassError, () => Link("Right"));
        }

        await Refused(DataLinkPassError, () => Link("right"));
        Now = Now.AddMinutes(ServerContent.Accounts.WrongGuesses.Minutes);
        await guest.LogIn((await Link("right")).playerCode);

        Assert.Equal(owner.Account.id, guest.Account.id);
        Assert.Equal(guest.Account.id, (await owner.LogIn()).Account.id);

        Task<PostPlayerDatalinkResult> Link(string password) =>
            guest.Api.PostPlayerDatalink(new() { playerId = owner.Account.id, password = password });
    }

    [Fact]
    public async Task AnAccountOutlivesTheServerAndNoSecretOfItIsOnDisk()
    {
        var player = await NewPlayer();
        await player.Api.PostPlayerName(new() { name = "plain-name" });
        await player.Api.PostConfigDatalink(new() { password = "secret-password" });

        var file = "";
        Restart(() => file = File.ReadAllText(Options.DatabasePath, Encoding.Latin1));

        Assert.Contains("plain-name", file);
        Assert.All([player.Token, player.Account.code!, "secret-password"], secret => Assert.DoesNotContain(secret, file));
        Assert.Equal("plain-name", (await new Device(Handler).LogIn(player.Account.code)).Account.name);
    }
}

/*
 * Checks how tokens, account codes and link passwords give access to an account, and what ends
 * that access. A device first gets a token, which a login with the account's code then binds; most
 * tests walk one path through these states and name the refusal expected at each wrong turn. Time
 * is moved by setting the inherited Now, and Restart reopens the server around an action on its
 * closed database. Two tests look into that database directly, to age a stored password and to
 * search it for secrets.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tavren.Server.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public async Task OnlyABoundTokenReachesAnAccount()
    {
        var device = new Device(Handler);
        // Three states are refused alike: no token, an invented one, and below a genuine one that
        // no login has bound yet.
        await Refused(InvalidTokenError, device.Api.GetPlayerAccount);
        device.Api.Authorized("guessed");
        await Refused(InvalidTokenError, device.Api.GetPlayerAccount);
        await device.Authenticate();
        await Refused(InvalidTokenError, device.Api.GetShopIndex);
        // The code is only looked up, so text shaped like SQL is just a code that nobody has.
        await Refused(UnknownDataError, () => device.Api.PostPlayerAccount("' OR 1=1 --"));
    }

    [Fact]
    public async Task ALoginElsewhereEndsTheToken()
    {
        var (first, other) = (await NewPlayer(), await NewPlayer());
        // Logging in with the first player's code binds the account to the second device's token.
        var second = await new Device(Handler).LogIn(first.Account.code);

        await Refused(UnlinkedTokenError, first.Api.GetShopIndex);
        // Fetch is itself a login with the right code, yet an ended token cannot be bound again;
        // the device would have to authenticate first.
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
        // The clock starts eleven hours before the server's midnight: 10:59 later the token still
        // works, and one minute more ends it.
        Now = Now.AddHours(10).AddMinutes(59);
        await player.Api.GetShopIndex();

        Now = Now.AddMinutes(1);
        await Refused(ExpiredTokenError, player.Api.GetShopIndex);
        await Refused(ExpiredTokenError, () => player.Api.PostDungeonStart(new() { dungeonCode = Floor1, level = 1 }));
        // A battle and the end of a run opened before midnight are still taken, though a new run
        // has just been refused.
        await player.Fight(run.questId, 2, Foes.Boss, hp: -1, 2);
        Assert.Single((await player.Api.PostDungeonEnd(new() { questId = run.questId, result = 1 })).treasures!);
        await player.Api.PostArenaEnd(new() { matchId = match.matchId, arenaPoint = player.Account.arenaPoint });
        // Once the run has ended nothing is open any more, so the same token is now refused as
        // expired.
        await Refused(ExpiredTokenError, () => player.Api.PostDungeonCancel(new() { questId = run.questId }));
    }

    [Fact]
    public async Task MissionsResetByDayAndByMonth()
    {
        var player = await NewPlayer();
        List<MissionApiData> progress = [new() { missionCode = 190001, count = 1 }, new() { missionCode = 191001, count = 3 }];
        await player.Api.PostMissionStatus(new() { missionList = [new() { missions = progress }] });

        // The hours add up to 1, 25 and 49 after the start. The first midnight drops the daily
        // mission 190001 and keeps 191001; the second is also the turn of the month and drops
        // both. The test depends on a starting clock that lies so.
        foreach (var (hours, expected) in new (int, int[])[] { (1, [190001, 191001]), (24, [191001]), (24, []) })
        {
            Now = Now.AddHours(hours);
            // LogIn authenticates anew, so it does not matter that the old token has expired
            // overnight.
            await player.LogIn();
            Assert.Equal(expected, player.Account.missionList!.SelectMany(group => group.missions!).Select(mission => mission.missionCode));
        }
    }

    [Fact]
    public async Task ATutorialStepGrantsOneCharacterHoweverOftenItIsAskedAndTheFirstGivesItsPictureOnce()
    {
        var player = await NewPlayer();
        // Step 2 is refused before step 1 has been taken, and step 1 does not accept every
        // character code.
        await Refused(InvalidRequestError, () => Choose(2, 110002));
        await Refused(UnknownDataError, () => Choose(1, 110008));
        var granted = (await Choose(1, 110004)).character!;
        Assert.Equal(210004, (await player.Fetch()).iconCode);
        // The player picks another picture, so that a repeated step 1 would betray itself by
        // setting 210004 again.
        await player.Api.PostPlayerIcon(new() { iconCode = 210003, frameCode = 220001 });
        await Choose(2, 110002);

        // A repeated step returns the character granted the first time, whatever code comes with
        // it, even 0.
        Assert.Equal(granted.id, (await Choose(1, 110001)).character!.id);
        Assert.Equal(granted.id, (await Choose(1, 0)).character!.id);
        var account = await player.Fetch();
        Assert.Equal([110004, 110002], account.characters!.Select(character => character.characterCode));
        Assert.Equal((2, 210003), (account.playerConfig!.tutorialProgress, account.iconCode));

        Task<PostPlayerTutorialResult> Choose(int step, int code) =>
            player.Api.PostPlayerTutorial(new() { tutorialProgress = step, characterCode = code });
    }

    [Fact]
    public async Task AStepAskedWithoutAChoiceIsAnsweredOnlyOnceItIsTaken()
    {
        var (player, shown) = (await NewPlayer(), await ExhibitionPlayer());
        await Refused(InvalidRequestError, () => Ask(player, 1));
        Assert.Equal(0, (await player.Fetch()).playerConfig!.tutorialProgress);

        var granted = (await player.Api.PostPlayerTutorial(new() { tutorialProgress = 1, characterCode = 110004 })).character!;
        Assert.Equal(granted.id, (await Ask(player, 1)).character!.id);
        await Refused(InvalidRequestError, () => Ask(player, 2));

        // The exhibition account has taken every step without the server granting one.
        Assert.Null((await Ask(shown, 2)).character);
        // The refused question about step 2 has not moved the progress.
        Assert.Equal(1, (await player.Fetch()).playerConfig!.tutorialProgress);
        Assert.Equal(3, (await shown.Fetch()).playerConfig!.tutorialProgress);

        static Task<PostPlayerTutorialResult> Ask(Device device, int step) =>
            device.Api.PostPlayerTutorial(new() { tutorialProgress = step });
    }

    [Fact]
    public async Task ALinkNeedsThePasswordLimitsGuessesAndKeepsEarlierCodes()
    {
        var (owner, guest) = (await NewPlayer(), new Device(Handler));
        await guest.Authenticate();
        // Until the owner sets a password the account cannot be linked at all, which is reported
        // as a wrong id.
        await Refused(DataLinkIdError, () => Link(""));
        await owner.Api.PostConfigDatalink(new() { password = "right-one" });
        for (var guess = 0; guess < ServerContent.Accounts.WrongGuesses.Count; guess++)
        {
            // The guesses differ from the password only in the case of one letter.
            await Refused(DataLinkPassError, () => Link("Right-one"));
        }

        // After the allowed number of wrong guesses even the right password gets the same refusal,
        // until the set minutes have passed.
        await Refused(DataLinkPassError, () => Link("right-one"));
        Now = Now.AddMinutes(ServerContent.Accounts.WrongGuesses.Minutes);
        await guest.LogIn((await Link("right-one")).playerCode);

        Assert.Equal(owner.Account.id, guest.Account.id);
        // The owner logs in with the old code after the link has given the guest a new one; both
        // lead to the same account.
        Assert.Equal(guest.Account.id, (await owner.LogIn()).Account.id);

        Task<PostPlayerDatalinkResult> Link(string password) =>
            guest.Api.PostPlayerDatalink(new() { playerId = owner.Account.id, password = password });
    }

    [Fact]
    public async Task ANewPasswordHasEightCharactersAndAShorterOneSetBeforeStillLinks()
    {
        var owner = await NewPlayer();
        // Each has seven characters. The stars take two UTF-16 units apiece, so a plain string
        // length would be 14 and let them through.
        foreach (var tooShort in new[] { "1234567", "星あかりの灯る", "🌟🌟🌟🌟🌟🌟🌟" })
        {
            await Refused(DataLinkPassLengthError, () => owner.Api.PostConfigDatalink(new() { password = tooShort }));
        }

        Assert.False((await owner.Fetch()).dataLink);
        await owner.Api.PostConfigDatalink(new() { password = "星あかりの灯る井戸" });

        // As an account of an earlier version holds it: the same record, stretched from a word of five.
        Restart(() => WithStoredPassword(owner.Account.id, stored =>
        {
            // Salt and iterations stay as stored and only the hash is replaced, so the record
            // keeps its form while belonging to a shorter password.
            var (salt, iterations) = (Convert.FromBase64String((string)stored["Salt"]!), (int)stored["Iterations"]!);
            var hash = Rfc2898DeriveBytes.Pbkdf2("right"u8, salt, iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);
            stored["Hash"] = Convert.ToBase64String(hash);
        }));
        var guest = new Device(Handler);
        await guest.Authenticate();
        // The refusal shows that the edited record is the one in use.
        await Refused(DataLinkPassError, () => Link("星あかりの灯る井戸"));
        await guest.LogIn((await Link("right")).playerCode);
        Assert.Equal(owner.Account.id, guest.Account.id);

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
        // The file is read while the server is closed. Latin-1 turns every byte into one
        // character, so binary pages are read without loss and ASCII text can be found in them.
        Restart(() => file = File.ReadAllText(Options.DatabasePath, Encoding.Latin1));

        // Finding the name shows that the search works; without that, finding no secret would
        // prove nothing.
        Assert.Contains("plain-name", file);
        Assert.All([player.Token, player.Account.code!, "secret-password"], secret => Assert.DoesNotContain(secret, file));
        Assert.Equal("plain-name", (await new Device(Handler).LogIn(player.Account.code)).Account.name);
    }

    /// <summary>
    /// Lets a test rewrite the password record of an account that has one; call it only inside
    /// Restart, while the server is closed.
    /// </summary>
    private void WithStoredPassword(int accountId, Action<JsonObject> change)
    {
        // Without pooling, disposing the connection really closes the file before the server opens
        // it again.
        using var connection = new SqliteConnection($"Data Source={Options.DatabasePath};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT state FROM passwords WHERE account_id = $id";
        read.Parameters.AddWithValue("$id", accountId);
        var stored = JsonNode.Parse((string)read.ExecuteScalar()!)!.AsObject();
        change(stored);
        using var write = connection.CreateCommand();
        write.CommandText = "UPDATE passwords SET state = $state WHERE account_id = $id";
        write.Parameters.AddWithValue("$state", stored.ToJsonString());
        write.Parameters.AddWithValue("$id", accountId);
        Assert.Equal(1, write.ExecuteNonQuery());
    }
}

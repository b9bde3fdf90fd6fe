/*
 * Checks the arena's server side: whom matching offers, what a started match remembers of its
 * opponent, and which results it refuses. Offers asks for a matching on a player's behalf, and the
 * tests start matches from what it returns.
 */
namespace Tavren.Server.Tests;

public sealed class ArenaTests : ServerTest
{
    [Fact]
    public async Task MatchingOffersNearbyPlayersWhoHaveAPartyAndFillsUpWithAuthoredTeams()
    {
        var (player, rival, idle) = (await ExhibitionPlayer(), await ExhibitionPlayer(), await ExhibitionPlayer());
        // Nine zeros are a party with nobody in it, which should keep this player out of the
        // offers.
        await idle.Api.PostPartyArena(new() { units = [.. new int[9]] });

        var offered = await Offers(player);

        var teams = ServerContent.Arena.Teams.Select(team => team.Id);
        Assert.Equal(3, offered.DistinctBy(opponent => opponent.id).Count());
        // With the authored teams taken away the rival alone remains, so neither the idle player
        // nor the asking one was offered.
        Assert.Equal([rival.Account.id], offered.Select(opponent => opponent.id).Except(teams));
        Assert.All(offered, opponent => Assert.InRange(opponent.arenaPoint - player.Account.arenaPoint, -1500, 1500));
        var members = offered.SelectMany(opponent => opponent.ToOpponentPlayerData().Characters);
        Assert.All(members, member => Assert.True(member.TotalPower > member.Power));
        Assert.Equal(3, offered.Single(opponent => opponent.id == rival.Account.id).characters!.Count);
        Assert.All(await Offers(await NewPlayer()), opponent => Assert.Contains(opponent.id, teams));
    }

    [Fact]
    public async Task AMatchKeepsTheOpponentAsTheServerOfferedIt()
    {
        var (player, rival) = (await ExhibitionPlayer(), await ExhibitionPlayer());
        var offered = (await Offers(player)).Single(opponent => opponent.id == rival.Account.id);
        // The rival empties the party and the player asks for new offers, so a server that looked
        // the opponent up again would no longer find the team first offered.
        await rival.Api.PostPartyArena(new() { units = [.. new int[9]] });
        await Offers(player);

        // Sends the id with no characters, so the team in the pending match must come from the
        // server's own record.
        var match = await player.Api.PostArenaStart(new() { arenaType = 1, opponent = new() { id = offered.id, characters = [] } });

        var pending = await player.Api.PostArenaPending(new() { matchId = match.matchId });
        Assert.Equal(JsonUtil.ToJson(offered), JsonUtil.ToJson(pending.opponent));
        await Refused(IdMismatch, () => rival.Api.PostArenaPending(new() { matchId = match.matchId }));
        // The rival has never asked for a matching, so this opponent was not offered to them.
        await Refused(IdMismatch, () => rival.Api.PostArenaStart(new() { opponent = new() { id = player.Account.id } }));
    }

    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 0, 100)]
    [InlineData(1, 1, 101)]
    public async Task PointsThatDoNotFollowFromTheMatchAreRefused(int type, int result, int change)
    {
        var player = await ExhibitionPlayer();
        var match = await player.Api.PostArenaStart(new() { arenaType = type, opponent = (await Offers(player))[0] });
        // The total agrees with the change, so the refusal is down to the change itself: 101 is
        // refused after a result for which the total was correctly added up.
        var points = player.Account.arenaPoint + change;
        var end = new PostArenaEndParam { matchId = match.matchId, result = result, arenaPoint = points, deltaArenaPoint = change };

        await Refused(InvalidRequestError, () => player.Api.PostArenaEnd(end));
    }

    private static async Task<List<BattlePartyApiData>> Offers(Device player) =>
        (await player.Api.PostArenaMatching(new() { arenaType = 1 })).opponent!;
}

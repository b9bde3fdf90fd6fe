using System.Net;
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Dungeons;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Dev.Server;

/// <summary>
/// Sends spoilt copies ahead of a bot's requests. None may fail the server, and none that is refused may change anything.
/// </summary>
internal sealed class MutationSoak(Report report, int seed)
{
    private const int MutantsPerRequest = 3;
    private const int ActivitiesPerAccount = 150;

    // Without the passwords, since a wrong guess at anyone's is counted.
    private const string AccountRows = """
        SELECT * FROM accounts WHERE id = $1; SELECT * FROM codes WHERE account_id = $1; SELECT * FROM offers WHERE account_id = $1
        """;

    private readonly HashSet<string> pathsReached = [];
    private DateTimeOffset now = new(2027, 1, 30, 12, 0, 0, TimeSpan.Zero);
    private int mutants;
    private int accepted;

    public void Run(int wanted)
    {
        using var folder = new ScratchFolder();
        using var server = new GameServer(folder.Options(seed, () => now) with
        {
            PasswordIterations = 1,
            ReportFailure = failure => report.Fail($"seed {seed}, mutant {mutants}: {failure}"),
        });
        var bystander = Bystander(server);
        var untouched = folder.Read(AccountRows, bystander.id);
        var mutator = new Mutator(seed, IdsOf(bystander));
        for (var player = 0; mutants < wanted; player++)
        {
            var bot = new Bot(new(server.Handle), seed + player);
            bot.Client.Send = genuine =>
            {
                for (var copy = 0; copy < MutantsPerRequest && mutants < wanted; copy++)
                {
                    Try(server, folder, mutator.Mutate(genuine));
                }

                return server.Handle(genuine);
            };
            try
            {
                // A replayed fetch can make another account, to which the tutorial's characters then go. Such a bot has nobody to play.
                if (bot.Join().Me.characters is not [])
                {
                    Play(bot, server, wanted);
                }
            }
            catch (BotRefusedException)
            {
                // An accepted mutant has made a step of the joining wrong. The next bot joins afresh.
            }

            if (folder.Read(AccountRows, bystander.id) != untouched)
            {
                report.Fail($"seed {seed}: another account was changed before mutant {mutants}");
                break;
            }
        }

        report.Figure("server_mutated_requests", mutants);
        report.Figure("server_mutants_accepted", accepted);
        report.Figure("server_paths_answered_to_mutants", pathsReached.Count);
    }

    private static List<int> IdsOf(PlayerApiData account) =>
    [
        account.id, account.pendingQuestId, account.pendingMatchId,
        .. account.characters!.Select(character => character.id),
        .. account.items!.Select(stack => stack.id),
        .. account.equipments!.Select(piece => piece.id),
        .. account.sigils!.Select(sigil => sigil.id),
    ];

    /// <summary>An account with something of everything, a run and a match that are open included.</summary>
    private PlayerApiData Bystander(GameServer server)
    {
        var bot = new Bot(new(server.Handle), seed).Join();
        bot.AcceptPresents();
        bot.LinkData();
        bot.Challenge(ArenaType.Rank);
        bot.Explore(DungeonCode.Floor1, level: 1, [DungeonMap.CrateRank.Gold], result: null);
        return bot.Refresh().Me;
    }

    private void Play(Bot bot, GameServer server, int wanted)
    {
        var mutating = bot.Client.Send;
        for (var activity = 0; activity < ActivitiesPerAccount && mutants < wanted; activity++)
        {
            now += TimeSpan.FromMinutes(20);
            try
            {
                (activity % 25 == 0 ? bot.LinkData : (Action)bot.Act)();
            }
            catch (BotRefusedException)
            {
                // A mutant that was accepted, or the change of date, has made the bot's own request wrong. It starts afresh.
                bot.Client.Send = server.Handle;
                bot.Client.Authenticate();
                bot.Client.Send = mutating;
            }
        }

        bot.Client.Send = server.Handle;
        bot.Client.Authenticate();
        var loaded = bot.Refresh().Me.ToData(MissionMasterDao.Shipped);
        if (loaded.Gold < 0 || loaded.FreeGem < 0 || loaded.PayedGem != 0 || loaded.Items.Exists(stack => stack.Quantity < 0))
        {
            report.Fail($"seed {seed}: an account has an impossible balance before mutant {mutants}");
        }
    }

    private void Try(GameServer server, ScratchFolder folder, ServerRequest mutant)
    {
        const string Version = "PRAGMA data_version";
        var before = folder.Read(Version);
        mutants++;
        var status = server.Handle(mutant).Status;
        if (status != HttpStatusCode.NotFound)
        {
            pathsReached.Add(mutant.Path);
        }

        if (status == HttpStatusCode.OK)
        {
            accepted++;
        }
        else if (mutant.Path != ApiPath.PLAYER_DATALINK && folder.Read(Version) != before)
        {
            report.Fail($"seed {seed}, mutant {mutants}: {mutant} was refused, and changed the database");
        }
    }
}

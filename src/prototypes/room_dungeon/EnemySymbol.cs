using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>
/// An enemy on the room map: wanders, chases the player once its sensor notices them, and on touching them fights a battle
/// with the enemies that stand close by. It leaves the map with them when they lose.
/// </summary>
public sealed partial class EnemySymbol : Component
{
    public const float EngageDistance = 1.5f;
    public const float GroupDistance = 2.0f;
    public const int GroupSize = 3;
    public const float WanderReach = 3;
    public const double SenseSeconds = 0.5;

    public Template indicatorTemplate = null!;
    public Template playerSensorTemplate = null!;

    /// <summary>Fights a battle against the group, and tells how it ended for the enemies.</summary>
    public Func<IReadOnlyList<EnemySymbol>, Task<BattleResultType>> Engage = null!;

    /// <summary>The enemies still on the map.</summary>
    public Func<IEnumerable<EnemySymbol>> Others = () => [];

    /// <summary>Where the wandering steps are drawn from; the game's is never seeded.</summary>
    public Random random = Random.Shared;

    private FloorAgent pathAgent = null!;
    private IMoveAnimatable moveAnimatable = null!;
    private EnemySymbolIndicator indicator = null!;
    private ISensor sensor = null!;

    public FloorAgent PathAgent => pathAgent;

    public EnemySymbolIndicator Indicator => indicator;

    /// <summary>The enemies within reach of this one, itself among them, in the order of <see cref="Others"/>.</summary>
    public IEnumerable<EnemySymbol> OthersAround() =>
        Others().Where(other => Vector3.Distance(other.Transform.Position, Transform.Position) <= GroupDistance);

    /// <summary>This one first, then those that stand close to it or to each other, three at most.</summary>
    public IReadOnlyList<EnemySymbol> Group() => [.. ChainNode.Root(this).Enumerated().Take(GroupSize)];

    protected override void OnStarted()
    {
        pathAgent = Object.Require<FloorAgent>();
        moveAnimatable = Object.Require<IMoveAnimatable>();
        indicator = indicatorTemplate.Instantiate<EnemySymbolIndicator>(Object);
        sensor = playerSensorTemplate.Instantiate<ISensor>(Object);
        Roam().Forget();
    }

    protected override void Update() =>
        moveAnimatable.Play(pathAgent.RemainingDistance < PlayerSymbol.ArrivedDistance ? MoveState.Idle : MoveState.Walk);

    private async Task Roam()
    {
        // Once the point short of the player has been no floor, the chase keeps to the way round to the player: switching back
        // whenever the point short of them turns floor again could send it to and fro between two ways for ever.
        var roundAbout = false;
        while (true)
        {
            await Wait.Until(() => Object.IsActiveInHierarchy, DestroyToken);
            if (sensor.Sense() is { } player)
            {
                var toPlayer = player.Transform.Position - Transform.Position;
                if (toPlayer.Length() < EngageDistance)
                {
                    var group = Group();
                    pathAgent.Stop();
                    if (await Engage(group) == BattleResultType.Defeat)
                    {
                        foreach (var defeated in group)
                        {
                            defeated.Object.Destroy();
                        }

                        return;
                    }
                }
                else
                {
                    // A walker arrives where it is sent, so the point is taken just inside the reach: one sent exactly to the edge of it
                    // would stand there for ever beside a player who does not move. Where that point is no floor, as behind a wall
                    // or a corner, it heads for the player themselves, since a walker sent where no way leads stands still.
                    var shortOfPlayer = player.Transform.Position - Vector3.Normalize(toPlayer) * (EngageDistance - PlayerSymbol.ArrivedDistance);
                    var way = roundAbout ? [] : pathAgent.CalculatePath(shortOfPlayer);
                    roundAbout = way.Count == 0;
                    if (roundAbout)
                    {
                        pathAgent.SetDestination(player.Transform.Position);
                    }
                    else
                    {
                        pathAgent.Follow(way);
                    }

                    indicator.Activate();
                }
            }
            else if (pathAgent.RemainingDistance < PlayerSymbol.ArrivedDistance)
            {
                roundAbout = false;
                var (rx, rz) = (random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
                pathAgent.SetDestination(Transform.Position + new Vector3(rx, 0, rz) * WanderReach);
                indicator.Deactivate();
            }

            await Wait.Seconds(SenseSeconds, DestroyToken);
        }
    }
}

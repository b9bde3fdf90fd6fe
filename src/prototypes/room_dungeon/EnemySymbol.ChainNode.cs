namespace Tavren.Dungeons;

public sealed partial class EnemySymbol
{
    /// <summary>
    /// A step of the search for the enemies that join a battle: from one enemy to those standing close to it, never back to one
    /// already on the way there. The walk is lazy, since the ways through a crowd grow very fast and only the first three count.
    /// </summary>
    public sealed class ChainNode
    {
        private IReadOnlyList<ChainNode>? path;

        private ChainNode(EnemySymbol mob, ChainNode? source) => (Mob, Source) = (mob, source);

        public EnemySymbol Mob { get; }

        public ChainNode? Source { get; }

        public static ChainNode Root(EnemySymbol mob) => new(mob, null);

        /// <summary>From the root to this node.</summary>
        public IReadOnlyList<ChainNode> Path() => path ??= [.. Source?.Path() ?? [], this];

        public IEnumerable<ChainNode> Destinations() =>
            Mob.OthersAround().Where(other => !Path().Any(node => node.Mob == other)).Select(other => new ChainNode(other, this));

        /// <summary>This node's enemy, then depth first those of its destinations.</summary>
        public IEnumerable<EnemySymbol> Enumerated()
        {
            yield return Mob;
            foreach (var destination in Destinations())
            {
                foreach (var mob in destination.Enumerated())
                {
                    yield return mob;
                }
            }
        }
    }
}

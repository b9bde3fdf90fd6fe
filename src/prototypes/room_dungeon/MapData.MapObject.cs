/*
 * Holds what PlaceObjects puts on the map: each nested subclass passes its own kind to the base
 * constructor, and only a treasure carries more.
 */
using Tavren.Math;

namespace Tavren.Dungeons;

public sealed partial class MapData
{
    /// <summary>Something placed on one tile of the map; equal by its id alone.</summary>
    public abstract class MapObject(Vec2 position, MapObjectType objectType)
    {
        /// <summary>
        /// Not drawn from the map's seed, so two maps of one seed hold objects that never compare
        /// equal, even on matching tiles.
        /// </summary>
        public Guid Id { get; } = Guid.NewGuid();

        /// <summary>The unit tile it stands on.</summary>
        public Rect ObjectSize { get; } = new Rect(position.x, position.y, 1, 1);

        public MapObjectType ObjectType { get; } = objectType;

        public override bool Equals(object? obj) => obj is MapObject other && Id == other.Id;

        public override int GetHashCode() => Id.GetHashCode();

        public sealed class Start(Vec2 position) : MapObject(position, MapObjectType.Start);

        public sealed class Goal(Vec2 position) : MapObject(position, MapObjectType.Goal);

        public sealed class Mob(Vec2 position) : MapObject(position, MapObjectType.Mob);

        public sealed class Treasure(Vec2 position, TreasureRarity rarity) : MapObject(position, MapObjectType.Treasure)
        {
            /// <summary>
            /// Drawn by lottery during generation; it plays no part in equality.
            /// </summary>
            public TreasureRarity Rarity { get; } = rarity;
        }
    }
}

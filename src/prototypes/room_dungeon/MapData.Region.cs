using Tavren.Math;

namespace Tavren.Dungeons;

public sealed partial class MapData
{
    /// <summary>A room or a hallway. Its identity is its id, which no seed decides.</summary>
    public sealed class Region(Rect rect) : IGraphVertex<Region>
    {
        public Guid Id { get; } = Guid.NewGuid();

        public Rect Rect { get; set; } = rect;

        /// <summary>Null while the region is a room not yet classified.</summary>
        public RegionType? Type { get; private set; }

        public bool IsStartRoom { get; private set; }

        public bool IsEndRoom { get; private set; }

        public bool IsMain => Type == RegionType.Main;

        public bool IsSub => Type == RegionType.Sub;

        public bool IsHallway => Type == RegionType.Hallway;

        public bool IsRoom => IsMain || IsSub;

        public bool IsTerminal => IsStartRoom || IsEndRoom;

        public Vec2 Center => Rect.Center;

        public void MarkEnterance() => IsStartRoom = true;

        public void MarkExit() => IsEndRoom = true;

        public void MarkMain() => Type = RegionType.Main;

        public void MarkSub() => Type = RegionType.Sub;

        public void MarkHallway() => Type = RegionType.Hallway;

        /// <summary>The distance between the centres, which is what a hallway between the two costs.</summary>
        public float Weight(Region other) => Vec2.Distance(Center, other.Center);

        public bool Equals(Region? other) => other is not null && Id == other.Id;

        public override bool Equals(object? obj) => obj is Region other && Equals(other);

        public override int GetHashCode() => Id.GetHashCode();

        public override string ToString() => $"(Id: {Id}, Rect: {Rect})";
    }
}

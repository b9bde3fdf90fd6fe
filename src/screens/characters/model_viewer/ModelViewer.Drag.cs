using Tavren.Characters;

namespace Tavren.Screens.Characters;

public sealed partial class ModelViewer
{
    public const float CAMERA_PER_PIXEL = 0.005f;
    public const float DEGREES_PER_PIXEL = 0.8f;

    /// <summary>What a drag moves, from where it stood as the drag began.</summary>
    public abstract class DragTarget
    {
        private DragTarget(Vector3 origin) => Origin = origin;

        public Vector3 Origin { get; }

        public static DragTarget ForCameraPosition(Camera camera) => new CameraPosition(camera);

        public static DragTarget ForTargetAngle(Puppet puppet) => new TargetAngle(puppet);

        /// <param name="diff">How far the drag has gone, in pixels of the screen.</param>
        public abstract void Move(Vector3 diff);

        /// <summary>Slides the camera against the drag, so that the model seems to follow the pointer.</summary>
        public sealed class CameraPosition(Camera camera) : DragTarget(camera.Transform.Position)
        {
            public Camera Camera => camera;

            public override void Move(Vector3 diff) => camera.Transform.Position = Origin - (diff * CAMERA_PER_PIXEL);
        }

        /// <summary>Turns the model about its height: a drag to the right turns it towards a lower yaw.</summary>
        public sealed class TargetAngle(Puppet puppet) : DragTarget(puppet.Transform.EulerAngles)
        {
            public Puppet Puppet => puppet;

            public override void Move(Vector3 diff) =>
                puppet.Transform.EulerAngles = Origin with { Y = Origin.Y - (DEGREES_PER_PIXEL * diff.X) };
        }
    }

    /// <summary>
    /// Where a drag is: the press it began with and the pointer now. Mouse and touch are one pointer here, so one kind serves both.
    /// </summary>
    public abstract class DragSource
    {
        private DragSource(Vector3 origin) => Origin = origin;

        public Vector3 Origin { get; }

        public abstract Vector3 Current { get; }

        public abstract bool IsEnd { get; }

        public Vector3 Diff() => Current - Origin;

        /// <summary>Follows the pointer events of one drag, from its beginning.</summary>
        public static Pointer ForPointer(PointerEvent begin) => new(begin);

        public sealed class Pointer(PointerEvent begin) : DragSource(new Vector3(begin.PressPosition, 0))
        {
            private PointerEvent last = begin;

            public override Vector3 Current => new(last.Position, 0);

            public override bool IsEnd => last.Action == PointerAction.EndDrag;

            public void Follow(PointerEvent pointer) => last = pointer;
        }
    }
}

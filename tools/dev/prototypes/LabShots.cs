/*
 * Plays small input and rendering experiments with simulated presses, drags and taps, each in a
 * scene of its own. Scripts that touch something step once after opening, before they look up
 * positions or send input. Drags work in screen coordinates, taken from a widget's layout box or
 * projected through the scene's camera.
 */
using System.Numerics;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Prototypes;

namespace Tavren.Dev.Prototypes;

internal sealed class LabShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(LabScenes.LongClickScene, game =>
        {
            game.Open(LabScenes.LongClickScene);
            game.Step();
            game.LongPress("button", 1.6);
        }),
        new(LabScenes.DragAndDropScene, game =>
        {
            var root = game.Open(LabScenes.DragAndDropScene).Roots.Single();
            game.Step();
            // Indices follow the order in which the descendants are found: the second draggable
            // goes to the first target, then the fourth to the third.
            game.Drag(Centre(root.AllInDescendants<DragObject>()[1]), Centre(root.AllInDescendants<DropObject>()[0]));
            game.Drag(Centre(root.AllInDescendants<DragObject>()[3]), Centre(root.AllInDescendants<DropObject>()[2]));
        }),
        new(LabScenes.MouseDragScene, game =>
        {
            var root = game.Open(LabScenes.MouseDragScene).Roots.Single();
            game.Step();
            var (camera, box) = (root.GetInDescendants<Camera>()!, root.GetInDescendants<MouseDrag>()!.Transform);
            // The grab point lies 0.8 above the box's position, and only X and Y of the projection
            // are used.
            var from = camera.WorldToScreen(box.Position + new Vector3(0, 0.8f, 0));
            game.Drag(new Vector2(from.X, from.Y), new Vector2(from.X - 300, from.Y + 60));
            game.StepSeconds(0.5);
        }),
        new(LabScenes.TakeVideoScene, game =>
        {
            game.Open(LabScenes.TakeVideoScene);
            game.StepSeconds(2.25);
        }),
        new(LabScenes.TextureOffsetScene, game =>
        {
            game.Open(LabScenes.TextureOffsetScene);
            game.Step();
            game.Tap("eye3Button");
            game.Tap("mouth4Button");
            game.StepSeconds(0.3);
        }),
    ];

    private static Vector2 Centre(Component widget) => widget.Object.Require<RectLayout>().ScreenBox.Center;
}

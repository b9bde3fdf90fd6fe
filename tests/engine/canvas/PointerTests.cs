/*
 * Checks which object a pointer reaches and which events come of it. Some tests drive the game
 * with taps, drags and long presses and record the streams; others ask PointerRouter.Current.Pick
 * directly for the object at a screen point. Refusal and Picker stand in for a filter and a picker
 * and remember that, or where, they were asked.
 */
using System.Numerics;

namespace Tavren.Engine.Tests;

public class PointerTests : CanvasTest
{
    [Fact]
    public void TheFrontGraphicTakesThePressEvenIfTransparentAndItBubbles()
    {
        var (behind, layer) = (Block("Behind", 200, 200, new Button()), Block("Layer", 900, 900, Block("Panel", 400, 400)));
        layer.Require<Image>().Color = Color.Clear;
        var (missed, clicks) = (Record(behind.Require<Button>().Clicks), Record(layer.OnPointer(PointerAction.Click)));
        Show(behind, layer);

        Game.TapAt(Middle);
        Game.Tap("Layer");

        Assert.Empty(missed);
        // Pressed names the object that handles the click and Hovered the graphic actually hit.
        // The first tap lands on the panel and bubbles up; the second finds a spot of the layer
        // that the panel leaves free.
        Assert.Equal([("Layer", "Panel"), ("Layer", "Layer")], clicks.Select(click => (click.Pressed!.Name, click.Hovered!.Name)));
        Assert.Contains("covered by Canvas/Layer/Panel", Assert.Throws<InvalidOperationException>(() => Game.Tap("Behind")).Message);
    }

    [Fact]
    public void AClickNeedsNoFrameBetweenButMustEndOnAnInteractableButton()
    {
        var button = new Button();
        var clicks = Record(button.Clicks);
        Show(Block("OK", 200, 200, button));

        Game.Host.Send(new InputEvent.PointerPressed(Middle));
        Game.Send(new InputEvent.PointerReleased(Middle));
        // The button reaches 100 from the middle, so a release 300 away is off it and must not
        // click. With the disabled tap also ignored, one click remains.
        Game.Drag(Middle, Middle + new Vector2(300, 0));
        button.Interactable = false;
        Game.TapAt(Middle);

        Assert.Single(clicks);
        Assert.Contains("disabled", Assert.Throws<InvalidOperationException>(() => Game.Tap("OK")).Message);
    }

    [Fact]
    public void ADragSuppressesTheClickAndTheLongPressWhichRunsOnRealTime()
    {
        var target = Block("Target", 600, 600);
        var events = Record(
            target.OnPointer(PointerAction.Click | PointerAction.LongPress | PointerAction.BeginDrag | PointerAction.EndDrag));
        Show(target);
        Time.Scale = 0;

        Game.Drag("Target", new Vector2(200, 0), seconds: 2);
        Game.LongPress("Target", 0.9);
        Game.LongPress("Target", 3);

        // The two-second drag yields neither click nor long press, a press of 0.9 seconds is a
        // plain click, and one of 3 seconds gives both. Time.Scale is 0, so the hold cannot be
        // measured in game time.
        Assert.Equal("BeginDrag EndDrag Click LongPress Click", string.Join(' ', events.Select(each => each.Action)));
    }

    [Fact]
    public void ClipsFiltersGroupsAndHolesLetThePointerThrough()
    {
        var filter = new Refusal();
        Show(
            Block("Floor", 1920, 1080),
            Node("Window", new RectClip(), Block("Clipped", 800, 100)).Sized(100, 100).Anchored(Anchor.Center, -200),
            Block("Filtered", 100, 100, filter),
            Node("Group", new FadeGroup { TakesPointer = false }, Block("Faded", 100, 100)),
            Node("Mask", new CutOutMask()).Sized(100, 100));

        // All of these but the floor would cover the middle by their size. The clipped block
        // reaches from 360 to 1160, but its window shows just 710 to 810 of it.
        Assert.Equal("Floor", PointerRouter.Current.Pick(Middle)?.Name);
        // The mask is 100 wide, yet a point 60 from its centre hits it: it takes the pointer
        // outside its rectangle and lets it through inside.
        Assert.Equal("Mask", PointerRouter.Current.Pick(Middle + new Vector2(60, 0))?.Name);
        Assert.True(filter.WasAsked);
    }

    [Fact]
    public void CanvasesAreAskedByOrderAndThenPickersAlsoThroughATexture()
    {
        var (inScene, inView) = (new Picker(Node("InScene")), new Picker(Node("InView")));
        PointerRouter.Current.Pickers.Add(inScene);
        var front = Show(Block("Front", 100, 100));
        var back = Show(Node("View", new TextureImage { Picker = inView }).Sized(400, 200).Anchored(Anchor.Center, 100));
        front.SortingOrder = 1;
        Game.Step();

        Assert.Equal("Front", PointerRouter.Current.Pick(Middle)?.Name);
        front.Raycaster.Enabled = false;
        // The view spans 860 to 1260, so the middle at 960 is a quarter of the way across. A
        // picker behind a texture gets a point relative to that texture, while the scene's picker
        // gets one relative to the window.
        Assert.Equal(("InView", new Vector2(0.25f, 0.5f)), (PointerRouter.Current.Pick(Middle)?.Name, inView.Asked));
        back.Object.IsActive = false;
        Assert.Equal(("InScene", new Vector2(0.5f)), (PointerRouter.Current.Pick(Middle)?.Name, inScene.Asked));
    }

    private sealed class Refusal : Component, IPointerFilter
    {
        public bool WasAsked { get; private set; }

        public bool AcceptsPointerAt(Vector2 screenPoint)
        {
            WasAsked = true;
            return false;
        }
    }

    private sealed class Picker(SceneObject answer) : IPointerPicker
    {
        public Vector2 Asked { get; private set; }

        public SceneObject Pick(Vector2 viewportPoint)
        {
            Asked = viewportPoint;
            return answer;
        }
    }
}

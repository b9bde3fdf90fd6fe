using System.Numerics;
using R3;

namespace Tavren.Engine.Tests;

/// <summary>A game with one screen canvas, in a window where a canvas unit is a pixel.</summary>
public abstract class CanvasTest : IDisposable
{
    protected static readonly Vector2 Middle = new(960, 540);
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    private HeadlessGame? game;

    // Made on first use, so that it belongs to the thread that runs the test.
    protected HeadlessGame Game => game ??= new HeadlessGame { Host = { PixelSize = (1920, 1080) } };

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> Record<T>(Observable<T> stream)
    {
        List<T> values = [];
        stream.Subscribe(values.Add);
        return values;
    }

    protected SceneObject Block(string name, float width, float height, params EngineObject[] contents) =>
        Node(name, [new Image(), .. contents]).Sized(width, height);

    protected SceneObject Node(string name, params EngineObject[] contents)
    {
        _ = Game;
        return new SceneObject(name, contents);
    }

    protected Canvas Show(params SceneObject[] children)
    {
        var canvas = Node("Canvas", [new Canvas(), .. children]).Require<Canvas>();
        Game.Step();
        return canvas;
    }
}

/*
 * Feeds the controls page random input in several runs, each in a new headless game. Run draws a
 * seed for each, Play sends the events and steps the game, and NextInput makes one event from the
 * same Random, so a reported seed repeats a run's choices.
 */
using System.Numerics;
using Tavren.App;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.UI;

/// <summary>Presses, drags, types and resizes at random on the controls page, where nothing may log an error.</summary>
internal sealed class ControlsSoak : ISoak
{
    /// <summary>
    /// Includes empty text, a surrogate pair with a line break, a combining accent after its letter
    /// and a combining mark with no letter before it.
    /// </summary>
    private static readonly string[] Texts = ["", "a", "たびびと", "𠮷\n", "e\u0301", "\u3099", "とても長い、欄からはみ出すほどの合言葉です。"];

    public string Name => "controls";

    public void Run(Report report)
    {
        var (runs, events) = (report.Size(full: 30, brief: 2), 4000);
        foreach (var seed in Enumerable.Range(0, runs).Select(_ => Random.Shared.Next()))
        {
            try
            {
                Play(new Random(seed), events);
            }
            catch (InvalidOperationException failure)
            {
                report.Fail($"controls, seed {seed}: {failure}");
            }
        }

        report.Figure("controls events", runs * events);
    }

    private static void Play(Random random, int events)
    {
        using var game = new HeadlessGame();
        Wiring.Install(game.Game);
        game.Open("Controls");
        for (var count = 1; count <= events; count++)
        {
            // With 4000 events this resizes at 1000, 2000, 3000 and 4000.
            if (count % 1000 == 0)
            {
                game.Host.PixelSize = (random.Next(640, 1400), random.Next(360, 900));
                game.Capture();
            }

            game.Host.Send(NextInput(random));
            // Steps 0, 1 or 2 frames, so several inputs can arrive within one frame.
            game.Step(random.Next(3));
        }
    }

    private static InputEvent NextInput(Random random)
    {
        // Reaches 5% beyond each edge: a draw of 0 gives -0.05 of the screen's size, and 0.5 gives
        // its middle.
        var anywhere = (new Vector2(random.NextSingle(), random.NextSingle()) * 1.1f - new Vector2(0.05f)) * Screen.Size;
        return random.Next(10) switch
        {
            < 2 => new InputEvent.PointerPressed(anywhere),
            < 5 => new InputEvent.PointerReleased(Input.PointerPosition),
            5 => new InputEvent.PointerMoved(anywhere),
            6 => new InputEvent.WheelTurned(anywhere, new Vector2(0, random.Next(-9, 9))),
            7 => new InputEvent.TextTyped(Texts[random.Next(Texts.Length)]),
            8 => new InputEvent.TextComposed(Texts[random.Next(Texts.Length)]),
            _ => new InputEvent.KeyPressed(random.GetItems(Enum.GetValues<Key>(), 1)[0]),
        };
    }
}

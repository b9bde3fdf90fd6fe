using System.Diagnostics.CodeAnalysis;

namespace Tavren.Engine;

/// <summary>
/// A player's hands and eyes on a headless game. Everything goes through the real input and hit testing, so a step that a player
/// could not take fails. A name is an object's, or a button's or toggle's caption; slashes say what it lies under: "Dialog/OK".
/// </summary>
public static class Player
{
    private static readonly float[] Probes = [0.5f, 0.04f, 0.96f];

    extension(HeadlessGame game)
    {
        /// <summary>The texts of every label that is switched on and not faded out, in the order of the tree.</summary>
        public IReadOnlyList<string> Texts => [.. Scenes.Components<Label>().Where(IsShown).Select(label => label.Text)];

        /// <summary>The one active object of that name.</summary>
        public SceneObject Find(string name) => Single(name, Named(name));

        /// <summary>The text of the first shown label on or under the named object.</summary>
        public string TextOf(string name) =>
            Single(name, [.. Named(name).Select(each => each.AllInDescendants<Label>().Find(IsShown)).OfType<Label>()]).Text;

        /// <summary>Whether an active object has that name.</summary>
        public bool Has(string name) => Named(name).Count > 0;

        public bool Shows(string text) => game.Texts.Any(shown => shown.Contains(text));

        public bool CanTap(string name) => Named(name).Exists(each => TryReach(each, needsInteractable: true, out _, out _));

        public void Tap(string name) => game.TapAt(Reach(name));

        public void Tap(Component target) => game.Tap(target.Object);

        public void Tap(SceneObject target) => game.TapAt(Reach(target.Path, [target]));

        /// <summary>Taps each in turn within a single frame, as clicks that arrive together while a frame is slow.</summary>
        public void TapInOneFrame(params IEnumerable<string> names)
        {
            foreach (var point in names.Select(name => Reach(name)).ToList())
            {
                game.Host.Send(new InputEvent.PointerPressed(point));
                game.Host.Send(new InputEvent.PointerReleased(point));
            }

            game.Step();
        }

        /// <summary>Presses a pixel of the screen for one frame, whatever is there, and runs the frame of the release.</summary>
        public void TapAt(Vector2 screenPoint) => game.Hold(screenPoint, 0);

        public void LongPress(string name, double seconds = PointerRouter.LongPressSeconds + 0.1) => game.Hold(Reach(name), seconds);

        public void Hover(string name) => game.Send(new InputEvent.PointerMoved(Reach(name, needsInteractable: false)));

        /// <summary>Drags from the named object by a distance in canvas units, and lets go while still moving.</summary>
        public void Drag(string name, Vector2 distance, double seconds = 0.25)
        {
            var from = Reach(name);
            game.Drag(from, from + distance * Canvas.ScreenScale, seconds);
        }

        public void Drag(Vector2 fromScreen, Vector2 toScreen, double seconds = 0.25)
        {
            game.Send(new InputEvent.PointerPressed(fromScreen));
            for (int frame = 1, frames = int.Max(1, (int)(seconds / game.FrameSeconds)); frame <= frames; frame++)
            {
                game.Send(new InputEvent.PointerMoved(Vector2.Lerp(fromScreen, toScreen, (float)frame / frames)));
            }

            game.Send(new InputEvent.PointerReleased(toScreen));
        }

        /// <summary>Turns the wheel over the named object; negative notches scroll a list down.</summary>
        public void Wheel(string name, float notches) =>
            game.Send(new InputEvent.WheelTurned(Reach(name, needsInteractable: false), new Vector2(0, notches)));

        /// <summary>Taps a text field, erases what it holds and types a text.</summary>
        public void Type(string name, string text)
        {
            game.Tap(name);
            var field = game.Game.Service<TextFocus>().Field ?? throw new InvalidOperationException($"\"{name}\" takes no text.");
            foreach (var key in field.Text.Select(_ => Key.Backspace).Prepend(Key.End))
            {
                game.Host.Send(new InputEvent.KeyPressed(key));
            }

            game.Send(new InputEvent.TextTyped(text));
        }

        public void Press(Key key) => game.Send(new InputEvent.KeyPressed(key));

        /// <summary>Sends one event and runs the frame that takes it.</summary>
        public void Send(InputEvent input)
        {
            game.Host.Send(input);
            game.Step();
        }

        private void Hold(Vector2 screenPoint, double seconds)
        {
            game.Send(new InputEvent.PointerPressed(screenPoint));
            game.StepSeconds(seconds);
            game.Send(new InputEvent.PointerReleased(screenPoint));
        }
    }

    private static bool IsShown(Label label) => label is { IsRunning: true, Text.Length: > 0, Alpha: > 0 } && !IsFadedOut(label.Object);

    private static bool IsFadedOut(SceneObject? target) =>
        target is not null && (target.Get<FadeGroup>() is { Alpha: <= 0 } || IsFadedOut(target.Parent));

    private static List<SceneObject> Named(string name) =>
        [.. Scenes.Objects().Where(each => each.Name == name || Matches(each, name.Split('/')))];

    private static bool Matches(SceneObject target, ReadOnlySpan<string> names) =>
        (target.Name == names[^1] || CaptionOf(target) == names[^1]) && LiesUnder(target.Parent, names[..^1]);

    private static string? CaptionOf(SceneObject target) =>
        target.Get<Control>() is Button or Toggle ? target.GetInDescendants<Label>()?.Text : null;

    private static bool LiesUnder(SceneObject? ancestor, ReadOnlySpan<string> names) =>
        names.IsEmpty || (ancestor is not null && LiesUnder(ancestor.Parent, ancestor.Name == names[^1] ? names[..^1] : names));

    private static T Single<T>(string name, List<T> found) => found is [var only]
        ? only
        : throw new InvalidOperationException(
            found.Count == 0 ? $"Nothing shown is named \"{name}\"." : $"{found.Count} things are named \"{name}\".");

    private static Vector2 Reach(string name, bool needsInteractable = true) => Reach(name, Named(name), needsInteractable);

    // Of several namesakes, such as the back buttons of stacked screens, the one that can be reached is meant.
    private static Vector2 Reach(string name, List<SceneObject> candidates, bool needsInteractable = true)
    {
        var (points, obstacles) = (new List<Vector2>(), new List<string>());
        foreach (var candidate in candidates)
        {
            if (TryReach(candidate, needsInteractable, out var point, out var obstacle))
            {
                points.Add(point);
            }
            else
            {
                obstacles.Add($"{candidate.Path} {obstacle}.");
            }
        }

        return points.Count == 0 && obstacles.Count > 0
            ? throw new InvalidOperationException(string.Join(' ', obstacles))
            : Single(name, points);
    }

    private static bool TryReach(SceneObject target, bool needsInteractable, out Vector2 point, [NotNullWhen(false)] out string? obstacle)
    {
        (point, obstacle) = (default, null);
        if (!target.IsActiveInHierarchy || target.Get<RectLayout>() is not { Canvas: not null } rect)
        {
            obstacle = "is not shown on a canvas";
            return false;
        }

        rect.LayOutNow();
        var control = target.GetInAncestors<Control>();
        var box = rect.ScreenBox.Intersect(new Box(Vector2.Zero, Screen.Size));
        var hits = (from x in Probes
                    from y in Probes
                    where !box.IsEmpty
                    select box.At(new Vector2(x, y)) into probe
                    select (Point: probe, Hit: PointerRouter.Current.Pick(probe))).ToList();

        // A listening backdrop is tapped beside the panel that lies on it.
        var best = hits.Where(each => each.Hit?.IsWithin(control?.Object ?? target) == true)
            .OrderBy(each => each.Hit != target && target.Get<PointerListener>() is not null)
            .FirstOrDefault();
        if (best.Hit is null)
        {
            obstacle = hits is [{ Hit: { } cover }, ..] ? $"is covered by {cover.Path}" : "cannot be reached by the pointer";
        }
        else if (needsInteractable && control is { Interactable: false })
        {
            obstacle = "is disabled";
        }

        point = best.Point;
        return obstacle is null;
    }
}

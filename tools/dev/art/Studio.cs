/*
 * Poses figures in a headless game, renders them through temporary cameras and lays the pictures
 * on contact sheets, which the caller disposes. Turnaround, Strips and Stage each build one sheet,
 * and all their scene pictures go through Photograph. The game is shared and a picture shows
 * whatever stands in it, so each subject is removed before the next is put up. Time moves only as
 * far as Wait lets it: Remove steps without any time passing, so that taking a picture does not
 * advance a motion.
 */
using System.Numerics;
using SkiaSharp;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Photographs figures through the game's own cameras and animators.</summary>
internal sealed class Studio(HeadlessGame game)
{
    /// <summary>
    /// CastCommand cuts its pages by this number; four strips of 270 make a sheet 1080 pixels high.
    /// </summary>
    public const int StripsPerSheet = 4;

    private const int SheetWidth = 1920;
    private const int FramesPerStrip = 8;
    private const int StripHeight = 270;

    /// <summary>Three sides, then the figure as a battle shows it and mirrored; below, its portraits and expressions.</summary>
    public ContactSheet Turnaround(FigureModel model)
    {
        const int Height = 640;
        const int Side = 560;
        var sheet = new ContactSheet(SheetWidth, Height + (model.FramingNames.Count > 0 ? 300 : 0) + (model.HasFace ? 200 : 0));
        var (min, max) = model.Bounds;
        var extent = max - min;
        // The view centres on half the height and is sized by the height or by 1.15 times the
        // greater horizontal extent, whichever is more. A figure 1.8 tall and 1 wide gives 1.08;
        // at 2 wide it gives 1.38.
        var view = new StageView(new(0, (min.Y + max.Y) / 2, 0), 6, 0.6f * float.Max(extent.Y, float.Max(extent.X, extent.Z) * 1.15f));
        var close = Lineup.Actor(model.Key, Detail.Close);
        foreach (var (index, yaw) in ((float[])[180, 115, 15]).Index())
        {
            Photograph(sheet, SKRect.Create(index * Side, 0, Side, Height), close.Object.Turned(yaw: yaw), view);
        }

        if (model.HasFace)
        {
            Expressions(sheet, close, Height + 300);
        }

        // The detailed figure has to go first, or it would stand in the pictures of the far one.
        Remove(close.Object);
        var far = Lineup.Actor(model.Key).Object;
        foreach (var (index, side) in ((float[])[1, -1]).Index())
        {
            // A side of -1 turns the figure the other way and flips its X, just as Lineup mirrors
            // the right team.
            far.Turned(yaw: Lineup.BattleYaw * side).Scaled(new Vector3(side, 1, 1));
            // The three sides take 1680 of the 1920 pixels; the two battle views share the
            // remaining 240, one above the other.
            var area = SKRect.Create(3 * Side, index * Height / 2, SheetWidth - 3 * Side, Height / 2);
            Photograph(sheet, area, far, view with { Pitch = 10, Size = view.Size * 1.35f });
        }

        Remove(far);
        var left = 0f;
        foreach (var framing in model.FramingNames)
        {
            var picture = game.Game.Service<Portraits>().Picture(model.Key, framing);
            // Portraits are shrunk to 300 pixels of height but not enlarged: 600 by 800 becomes
            // 225 by 300.
            var size = new Vector2(picture.Width, picture.Height) * float.Min(300f / picture.Height, 1);
            sheet.Place(picture, SKRect.Create(left, Height, size.X, size.Y));
            sheet.Label(framing, left, Height);
            left += size.X + 16;
        }

        return sheet;
    }

    public ContactSheet Strips(FigureModel model, IReadOnlyList<string> motions)
    {
        var sheet = new ContactSheet(SheetWidth, StripHeight * motions.Count);
        var size = float.Max(model.Bounds.Max.Y, 0.8f) * 0.7f;
        foreach (var (row, motion) in motions.Index())
        {
            var clip = model.Clip(motion);
            var actor = Lineup.Actor(model.Key).Object.Turned(yaw: Lineup.BattleYaw);
            var animator = actor.Require<Animator>();
            animator.Play(motion);
            var now = 0f;
            foreach (var (column, time) in Moments(clip).Index())
            {
                // The moments count from the start of the clip, so only the difference to the
                // previous one is waited for.
                Wait(time - now);
                now = time;
                var area = SKRect.Create(column * SheetWidth / FramesPerStrip, row * StripHeight, SheetWidth / FramesPerStrip, StripHeight);
                // The view follows the actor's first child, but only 0.8 of its way sideways and
                // 0.6 upward, so that a leap stays in its cell and still shows as movement.
                var across = actor.Children is [var root, ..] ? root.Transform.Position : default;
                Photograph(sheet, area, actor, new(new(across.X * 0.8f + 0.1f, size * 0.82f + across.Y * 0.6f, across.Z), 10, size));
                // Comparing floats exactly works because Moments copies an event's time unchanged
                // into its list.
                var events = clip.Events.Where(each => each.Time == time).Select(each => each.Name);
                sheet.Label($"{(column == 0 ? motion : "")} {time:0.00} {string.Join(' ', events)}", area.Left, area.Top);
            }

            Remove(actor);
        }

        return sheet;
    }

    /// <summary>The stage from its own view, with the first character on it for scale.</summary>
    public ContactSheet Stage(FigureModel model, StageView view)
    {
        FigureModel.Of(Lineup.Hero).Verify();
        var sheet = new ContactSheet(1600, 900);
        // A stage seen at pitch 10 without a field of view counts as a battle ground and gets both
        // teams; others get one hero.
        var isBattleGround = view is { Fov: null, Pitch: 10 };
        var cast = isBattleGround ? Lineup.Teams() : Lineup.Actor(Lineup.Hero, Detail.Close).Object.Turned(yaw: 180);
        // Stage and cast share one parent, so a single Remove clears both.
        var stage = new SceneObject("Stage", Figure.Create(model.Key), cast);
        Photograph(sheet, SKRect.Create(1600, 900), stage, view);
        Remove(stage);
        return sheet;
    }

    /// <summary>Evenly spaced times, with the nearest moved onto each event.</summary>
    private static float[] Moments(AnimationClip clip)
    {
        // A loop's end looks like its start, so it is left out: 1.4 s make steps of 0.175 ending
        // at 1.225. A clip that ends is cut into 0.2 s, so its last picture shows the final pose.
        var step = clip.Duration / (clip.Loops ? FramesPerStrip : FramesPerStrip - 1);
        var moments = Enumerable.Range(0, FramesPerStrip).Select(frame => frame * step).ToArray();
        foreach (var moment in clip.Events)
        {
            // With steps of 0.2, an event at 0.45 replaces the moment 0.4. The cap keeps an event
            // near the end of a loop in the last cell, and of two events nearest to the same cell
            // the later listed wins.
            moments[int.Min((int)float.Round(moment.Time / step), FramesPerStrip - 1)] = moment.Time;
        }

        return moments;
    }

    private void Expressions(ContactSheet sheet, Figure figure, int top)
    {
        // The frame grows with the head's scale; a figure without a Head bone is shown whole, from
        // half its height.
        var framed = figure.Bone("Head") is { } head
            ? new StageView(head.Transform.Position + new Vector3(0, 0.17f, 0), 0, 0.27f * head.Transform.Scale.Y)
            : new StageView(new(0, figure.Model.Bounds.Max.Y / 2, 0), 0, figure.Model.Bounds.Max.Y / 2);
        // Eyes and mouth are paired by equal number, which is also the column, so the page has
        // room for the values 0 to 7.
        foreach (var eyes in Enum.GetValues<Eyes>())
        {
            (figure.HeldEyes, figure.HeldMouth) = (eyes, (Mouth)eyes);
            var area = SKRect.Create((int)eyes * SheetWidth / 8, top, SheetWidth / 8, 200);
            Photograph(sheet, area, figure.Object.Turned(yaw: 180), framed);
            sheet.Label($"{eyes}, {figure.HeldMouth}", area.Left, area.Top);
        }
    }

    private void Photograph(ContactSheet sheet, SKRect area, SceneObject subject, StageView view)
    {
        // Waking a figure anew lets its hair hang at rest, however it has just been turned.
        if (subject.Get<Animator>() is not { StateTime: > 0 })
        {
            (subject.IsActive, subject.IsActive) = (false, true);
        }

        // Rendered at twice the size without antialiasing, a 560 by 640 area gets 1120 by 1280
        // pixels, and shrinking them onto the sheet smooths the edges.
        using var target = new RenderTexture((int)area.Width * 2, (int)area.Height * 2);
        var camera = new SceneObject("Camera").Add(new Camera { Target = target, AntiAliasing = AntiAliasing.None });
        view.ApplyTo(camera);
        // Only the render target is read back, so the host's own surface can be tiny.
        game.Host.PixelSize = (8, 8);
        game.Capture();
        sheet.Place(Gpu.Current.Read(target), area);
        Remove(camera.Object);
    }

    private void Wait(float seconds)
    {
        // Rounds the frames up and shortens each, so that the steps end exactly on the wanted
        // time: 0.11 s become 7 frames of about 0.0157 s. Zero seconds step no frame and avoid the
        // division.
        var frames = (int)float.Ceiling(seconds * 60);
        game.FrameSeconds = frames == 0 ? 0 : seconds / frames;
        game.Step(frames);
    }

    private void Remove(SceneObject sceneObject)
    {
        sceneObject.Destroy();
        // The step lets the removal take effect, while a frame of zero seconds holds running
        // motions where they are. Wait sets the length anew.
        game.FrameSeconds = 0;
        game.Step();
    }
}

/*
 * Draws the chosen shots to PNG files and, when asked, audits the text in them. Run reads the
 * options, then the folder and the name patterns, and checks them all before it draws. Each shot
 * gets a new game, so nothing one shot arranges carries over to the next. The exit code is 0 for
 * success, 1 when the audit found faults and 2 for wrong arguments.
 */
using System.Numerics;
using System.IO.Enumeration;
using Tavren.Engine;
using Tavren.Playtesting;

namespace Tavren.Dev.Shots;

internal sealed class ShotsCommand : IDevCommand
{
    public string Name => "shots";

    public string Usage =>
        "[--size WxH] [--text] DIR [NAME...]  draws every screen, or those named (* matches anything), to DIR/NAME.png; "
        + "with --text, lists text that is cut off, too small or written over other text, and fails if there is any";

    public int Run(string[] arguments)
    {
        var size = (1280, 720);
        // Options are matched by position, so --size has to come before --text. A width or height
        // that is not a number throws.
        if (arguments is ["--size", var text, .. var rest] && text.Split('x') is [var width, var height])
        {
            (size, arguments) = ((int.Parse(width), int.Parse(height)), rest);
        }

        var auditsText = arguments is ["--text", ..];
        arguments = auditsText ? arguments[1..] : arguments;

        var shots = Discovery.All<IShotList>().SelectMany(list => list.Shots).ToList();
        // One pattern that matches no shot stops the whole command, so a mistyped name is noticed
        // before anything is drawn.
        if (arguments is not [var folder, .. var names] || names.Any(name => !shots.Exists(shot => Matches(shot, name))))
        {
            Console.Error.WriteLine($"Usage: ./dev.sh {Name} {Usage}\nNames: {string.Join(' ', shots.Select(shot => shot.Name))}");
            return 2;
        }

        var faulty = 0;
        foreach (var shot in shots.Where(shot => names.Length == 0 || names.Any(name => Matches(shot, name))))
        {
            using var game = Playtest.Start(isDevelopmentRun: false);
            game.Host.PixelSize = size;
            shot.Arrange(game);

            var path = Path.Combine(folder, $"{shot.Name}.png");
            // Recording begins after the shot is arranged, so the audit sees what the capture
            // draws and not the frames that led up to it.
            var record = auditsText ? ScreenRecord.Start() : null;
            try
            {
                game.Capture().SavePng(path);
            }
            finally
            {
                // Runs even if the capture or the save throws, so that recording does not stay on.
                ScreenRecord.Stop();
            }

            Console.WriteLine(path);
            var faults = record is null ? [] : TextAudit.Faults(record.Drawn, new Vector2(size.Item1, size.Item2));
            faults.ForEach(fault => Console.WriteLine($"  {fault}"));
            // Counts shots, not faults: a shot with three faults adds one. Without --text it stays
            // zero, and the command succeeds.
            faulty += faults.Count > 0 ? 1 : 0;
        }

        if (auditsText)
        {
            Console.WriteLine(faulty == 0 ? "All text can be read whole." : $"{faulty} shots have text that cannot be read whole.");
        }

        return faulty == 0 ? 0 : 1;
    }

    /// <summary>
    /// Ignores case by default and must cover the whole name: "home*" matches "HomeMenu", but
    /// "home" does not.
    /// </summary>
    private static bool Matches(Shot shot, string pattern) => FileSystemName.MatchesSimpleExpression(pattern, shot.Name);
}

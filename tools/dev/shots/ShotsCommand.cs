using System.IO.Enumeration;
using Tavren.Playtesting;

namespace Tavren.Dev.Shots;

internal sealed class ShotsCommand : IDevCommand
{
    public string Name => "shots";

    public string Usage => "[--size WxH] DIR [NAME...]  draws every screen, or those named (* matches anything), to DIR/NAME.png";

    public int Run(string[] arguments)
    {
        var size = (1280, 720);
        if (arguments is ["--size", var text, .. var rest] && text.Split('x') is [var width, var height])
        {
            (size, arguments) = ((int.Parse(width), int.Parse(height)), rest);
        }

        var shots = Discovery.All<IShotList>().SelectMany(list => list.Shots).ToList();
        if (arguments is not [var folder, .. var names] || names.Any(name => !shots.Exists(shot => Matches(shot, name))))
        {
            Console.Error.WriteLine($"Usage: ./dev.sh {Name} {Usage}\nNames: {string.Join(' ', shots.Select(shot => shot.Name))}");
            return 2;
        }

        foreach (var shot in shots.Where(shot => names.Length == 0 || names.Any(name => Matches(shot, name))))
        {
            using var game = Playtest.Start(isDevelopmentRun: false);
            game.Host.PixelSize = size;
            shot.Arrange(game);

            var path = Path.Combine(folder, $"{shot.Name}.png");
            game.Capture().SavePng(path);
            Console.WriteLine(path);
        }

        return 0;
    }

    private static bool Matches(Shot shot, string pattern) => FileSystemName.MatchesSimpleExpression(pattern, shot.Name);
}

/*
 * Hands the arguments after the first to the command that the first one names, or lists the usages
 * and returns 2.
 */
using Tavren.Dev;

var commands = Discovery.All<IDevCommand>();
if (args is [var name, .. var arguments] && commands.FirstOrDefault(command => command.Name == name) is { } chosen)
{
    return chosen.Run(arguments);
}

Console.Error.WriteLine("Usage:");
foreach (var command in commands)
{
    Console.Error.WriteLine($"  ./dev.sh {command.Name} {command.Usage}");
}

return 2;

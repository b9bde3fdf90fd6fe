namespace Tavren.Dev;

/// <summary>One verb of <c>dev.sh</c>. Every implementation in this project is found by itself.</summary>
internal interface IDevCommand
{
    string Name { get; }

    /// <summary>The arguments and what the command does, as the help lists them.</summary>
    string Usage { get; }

    /// <summary>Runs the command and returns the exit code.</summary>
    int Run(string[] arguments);
}

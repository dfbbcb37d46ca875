namespace TenWeeks.Playtest;

/// <summary>One command of the tool. Every class that implements this is offered on the command line.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The options and what the command does, on one line. Only options named here are accepted.</summary>
    string Usage { get; }

    int Run(Options options);
}

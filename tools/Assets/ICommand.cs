namespace TenWeeks.Assets;

/// <summary>One command of the tool. Every class that implements this is offered on the command line.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>The arguments and what the command does, on one line.</summary>
    string Usage { get; }

    int Run(string[] args);
}

namespace Mirelle.Desktop.Tests;

/// <summary>Tests that swap the console or the process-wide log run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "console and log";
}

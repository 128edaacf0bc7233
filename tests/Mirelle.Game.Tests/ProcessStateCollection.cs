namespace Mirelle.Game.Tests;

/// <summary>
/// Tests that read or set state the whole process shares: the engine log and its switch, the ads layer's
/// static flags, the shuffle generator. They run one at a time, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process state";
}

namespace Bingo.Tests;

/// <summary>
/// The tests that change the environment of the whole process. The runner starts such a collection only once every
/// collection that runs in parallel has ended.
/// </summary>
[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

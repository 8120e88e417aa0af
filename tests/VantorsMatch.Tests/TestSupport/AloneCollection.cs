namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// Tests that load the whole machine (child processes started and killed over and over) run in this collection,
/// after every other and alone, so they neither slow the others' frames nor are slowed by them.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string NAME = "Alone";
}

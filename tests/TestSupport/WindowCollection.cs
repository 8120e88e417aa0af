namespace TestSupport;

/// <summary>Window tests share one collection: a process can have one window only, so they never run side by side.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "Window";
}

namespace Host.Loop;

/// <summary>The per-frame side of a container scope's entry points, as the loop drives it.</summary>
internal interface IEntryPointRunner
{
    void RunStart();

    void RunTick();

    void RunFixedTick();

    void RunPostFixedTick();
}

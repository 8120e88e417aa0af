namespace SharedModel;

/// <summary>Marks the shared model assembly; lets tests and tools find it without naming a type.</summary>
public static class SharedModelAssembly
{
    public const string NAME = "SharedModel";
}

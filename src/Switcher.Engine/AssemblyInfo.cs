namespace Switcher.Engine;

/// <summary>Marks the board engine assembly.</summary>
public static class SwitcherEngineAssembly
{
    public const string NAME = "Switcher.Engine";
}

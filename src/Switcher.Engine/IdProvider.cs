namespace Switcher.Engine;

/// <summary>One counter per board for tile and explosion ids, so both are unique within a board's life.</summary>
public sealed class IdProvider
{
    private int _counter;

    public int NextId() => _counter++;
}

using System.Numerics;

namespace Host.Input;

/// <summary>What an input source reads for one pointer: its id, where it is (screen pixels, y up) and whether it presses.</summary>
public readonly record struct RawPointer(int Id, Vector2 Position, bool IsDown);

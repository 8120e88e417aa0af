using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Shuffle;

/// <summary>Present on a tile while a shuffle moves it from its old cell to its new one.</summary>
public sealed class Shuffling : IComponent
{
    public Shuffling(int startTime, int endTime, Point startPos)
    {
        StartTime = startTime;
        EndTime = endTime;
        StartPos = startPos;
    }

    public Shuffling(Shuffling other)
        : this(other.StartTime, other.EndTime, other.StartPos)
    {
    }

    public int StartTime { get; set; }

    public int EndTime { get; set; }

    /// <summary>Fixed-point position of the old cell.</summary>
    public Point StartPos { get; set; }

    public static implicit operator bool(Shuffling? shuffling) => shuffling is not null;
}

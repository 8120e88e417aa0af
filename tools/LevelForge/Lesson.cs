using SharedModel.Grid;

namespace LevelForge;

/// <summary>
/// One forced move of a scripted lesson: the tile at From moves to To and makes the match of the listed cells there.
/// The level colours those cells so that exactly that match is on offer. Without match cells the move swipes a
/// special; with From equal to To it is a tap.
/// </summary>
internal sealed record Lesson(Point From, Point To, Point[] Match)
{
    public bool IsTap => From == To;

    public bool Designed => Match.Length > 0;
}

/*
 * Holds the scripts for two specials, each in two board layouts, as tables of four lessons that
 * RunLessons plays in order. Lessons depend on each other: the second swipes the special made by
 * the first, and the fourth taps the one made by the third. Moving a cell in one lesson therefore
 * means checking the next one and the level's layout. Firing lessons pass no match cells, since
 * their move needs no match.
 */
namespace VantorsMatch.Switcher.Tutorials;

// The line blast and the bomb: a match of their shape, a swipe that fires the special, a second match, a tap on it.
public sealed partial class SwitcherTutorialsSpecials
{
    /// <summary>
    /// (4, 3) moves into the gap at (4, 4) to make a row of four, and the next swipe starts from
    /// that cell. The later tap is at (6, 6), not at the swap's landing cell (6, 4), so the special
    /// has to be there once the board settles.
    /// </summary>
    public Task RunTutorialLiner(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialLiner1", -40f, Cells((2, 4), (3, 4), (4, 4), (5, 4), (4, 3)), Move(4, 3, 4, 4), Cells((2, 4), (3, 4), (4, 4), (5, 4))),
        new("TutorialLiner2", -150f, Cells((3, 4), (4, 4)), Move(4, 4, 3, 4), []),
        new("TutorialLiner3", -40f, Cells((7, 4), (6, 3), (6, 4), (6, 5), (6, 6)), Move(7, 4, 6, 4), Cells((6, 3), (6, 4), (6, 5), (6, 6))),
        new("TutorialLiner4", -370f, Cells((6, 6)), Tap(6, 6), []),
    ], cancellationToken);

    public Task RunTutorialLiner1(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialLiner1", 60f, Cells((1, 3), (2, 3), (3, 3), (4, 3), (3, 2)), Move(3, 2, 3, 3), Cells((1, 3), (2, 3), (3, 3), (4, 3))),
        new("TutorialLiner2", -50f, Cells((3, 3), (2, 3)), Move(3, 3, 2, 3), []),
        new("TutorialLiner3", -720f, Cells((5, 1), (5, 2), (5, 3), (5, 4), (6, 2)), Move(6, 2, 5, 2), Cells((5, 1), (5, 2), (5, 3), (5, 4))),
        new("TutorialLiner4", -150f, Cells((5, 4)), Tap(5, 4), []),
    ], cancellationToken);

    /// <summary>
    /// Five cells form a corner: row 4 from x 1 to 3 and column 3 from y 2 to 4, sharing (3, 4),
    /// which the tile from (4, 4) fills.
    /// </summary>
    public Task RunTutorialBomb(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialBomb1", -840f, Cells((1, 4), (2, 4), (3, 4), (3, 3), (3, 2), (4, 4)), Move(4, 4, 3, 4), Cells((1, 4), (2, 4), (3, 4), (3, 3), (3, 2))),
        new("TutorialBomb2", -150f, Cells((3, 4), (2, 4)), Move(3, 4, 2, 4), []),
        new("TutorialBomb3", -860f, Cells((5, 3), (6, 3), (7, 3), (6, 4), (6, 5), (6, 2)), Move(6, 2, 6, 3), Cells((5, 3), (6, 3), (7, 3), (6, 4), (6, 5))),
        new("TutorialBomb4", -260f, Cells((6, 5)), Tap(6, 5), []),
    ], cancellationToken);

    /// <summary>
    /// The corner is at (2, 4), filled from (1, 4). The last two lessons use the same cells as in
    /// RunTutorialBomb.
    /// </summary>
    public Task RunTutorialBomb1(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialBomb1", -830f, Cells((1, 4), (2, 4), (3, 4), (4, 4), (2, 2), (2, 3)), Move(1, 4, 2, 4), Cells((2, 4), (3, 4), (4, 4), (2, 2), (2, 3))),
        new("TutorialBomb2", -45f, Cells((2, 4), (2, 3)), Move(2, 4, 2, 3), []),
        new("TutorialBomb3", -850f, Cells((5, 3), (6, 3), (7, 3), (6, 4), (6, 5), (6, 2)), Move(6, 2, 6, 3), Cells((5, 3), (6, 3), (7, 3), (6, 4), (6, 5))),
        new("TutorialBomb4", -260f, Cells((6, 5)), Tap(6, 5), []),
    ], cancellationToken);
}

/*
 * Scripts the lessons for specials made from a square of four or a line of five, using the same
 * RunLessons tables. The square scripts make and fire a special twice, by swipe and then by tap,
 * while the line script stops after one swipe. Each firing move names the cell where the special
 * must stand by then.
 */
namespace VantorsMatch.Switcher.Tutorials;

// The pyramid (from a square of four) and the cube special (from five in a line).
public sealed partial class SwitcherTutorialsSpecials
{
    /// <summary>
    /// (5, 3) moves into (4, 3) to close the square, yet the next swipe starts at (4, 4), so the
    /// special is expected there and not where the swap landed.
    /// </summary>
    public Task RunTutorialUfo(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialUfo1", -50f, Cells((3, 3), (4, 3), (3, 4), (4, 4), (5, 3)), Move(5, 3, 4, 3), Cells((3, 3), (4, 3), (3, 4), (4, 4))),
        new("TutorialUfo2", -150f, Cells((3, 4), (4, 4)), Move(4, 4, 3, 4), []),
        new("TutorialUfo3", -150f, Cells((4, 5), (5, 5), (4, 6), (5, 6), (5, 4)), Move(5, 4, 5, 5), Cells((4, 5), (5, 5), (4, 6), (5, 6))),
        new("TutorialUfo4", -365f, Cells((5, 6)), Tap(5, 6), []),
    ], cancellationToken);

    /// <summary>
    /// The same holds here: the swap lands on (2, 2), the swipe starts at (2, 3).
    /// </summary>
    public Task RunTutorialUfo1(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialUfo1", -610f, Cells((1, 2), (2, 2), (1, 3), (2, 3), (2, 1)), Move(2, 1, 2, 2), Cells((1, 2), (2, 2), (1, 3), (2, 3))),
        new("TutorialUfo2", -50f, Cells((2, 3), (3, 3)), Move(2, 3, 3, 3), []),
        new("TutorialUfo3", -260f, Cells((2, 5), (3, 5), (2, 6), (3, 6), (1, 5)), Move(1, 5, 2, 5), Cells((2, 5), (3, 5), (2, 6), (3, 6))),
        new("TutorialUfo4", -370f, Cells((2, 6)), Tap(2, 6), []),
    ], cancellationToken);

    /// <summary>Ends as its second swap starts, while the board may still be resolving it.</summary>
    public Task RunTutorialVantors(CancellationToken cancellationToken) => RunLessons(
    [
        new("TutorialVantors1", -50f, Cells((2, 4), (3, 4), (4, 4), (5, 4), (6, 4), (4, 3)), Move(4, 3, 4, 4), Cells((2, 4), (3, 4), (4, 4), (5, 4), (6, 4))),
        new("TutorialVantors2", -120f, Cells((4, 4), (5, 4)), Move(4, 4, 5, 4), []),
    ], cancellationToken);
}

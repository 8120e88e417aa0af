/*
 * Stands in for the tutorial utilities so that a test can drive a script step by step without a
 * window. Steps go through Record, which adds a line to Journal and then throws if FailAt matches.
 * Waiting calls go through Wait, which also parks a pending task under its kind until Release
 * completes it or the token cancels it. OverlayOpen and InputBlocked follow the steps that open,
 * block, unblock and close, so a test can check the state left behind. Members that throw
 * NotSupportedException fail a script that calls them.
 */
using System.Globalization;
using System.Numerics;
using Host.Ui;
using SharedModel.Grid;
using SharedModel.Switcher;
using SharedModel.Tutorials;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Tests.Switcher.Tutorials;

/// <summary>
/// Tutorial utilities that write every step a script takes into a journal and hold each wait until the test lets it
/// go. A cell's overlay position is (x, y) × 10, so a text's journal line shows the cell it was anchored at.
/// </summary>
internal sealed class RecordingTutorialUtils : ISwitcherTutorialUtils
{
    /// <summary>
    /// Holds an entry just while its wait is pending: Release and cancellation both remove it.
    /// Waiting reads it with Single, so two waits of different kinds at once make that property
    /// throw.
    /// </summary>
    private readonly Dictionary<string, TaskCompletionSource> _waits = new();

    /// <summary>
    /// Subscribers are dropped, so no skip click can reach a script from here.
    /// </summary>
    public event Action? OnSkipTutorialClick
    {
        add { }
        remove { }
    }

    public List<string> Journal { get; } = new();

    /// <summary>
    /// Set by BlockInput and WaitForClick; cleared by UnblockInput, by a tap that unblocks and by
    /// the last HideText.
    /// </summary>
    public bool InputBlocked { get; private set; }

    public bool OverlayOpen { get; private set; }

    /// <summary>The wait a script is in, or null.</summary>
    public string? Waiting => _waits.Count == 0 ? null : _waits.Keys.Single();

    /// <summary>Ends the wait of that kind ("ready", "swap", "stable", "explosion", "selection", "used", "click", "shuffle").</summary>
    public void Release(string wait)
    {
        // The entry is removed before the task completes, because the script may go on inside
        // SetResult and enter another wait of the same kind, which Wait would refuse as a
        // duplicate.
        Assert.True(_waits.Remove(wait, out var pending), "no script waits for " + wait + "; it waits for " + (Waiting ?? "nothing"));
        pending.SetResult();
    }

    /// <summary>A step of the script fails with this, once, when it is taken.</summary>
    public (string Step, Exception Failure)? FailAt { get; set; }

    /// <summary>
    /// The seconds go into the journal and are not waited for: 0 gives "ready 0".
    /// </summary>
    public Task WaitUntilBoardIsReady(CancellationToken cancellationToken, float waitForSecondsAfterwards) =>
        Wait("ready", cancellationToken, "ready " + Number(waitForSecondsAfterwards));

    public Task WaitForSwap(CancellationToken cancellationToken) => Wait("swap", cancellationToken);

    public Task WaitForBoardStable(CancellationToken cancellationToken) => Wait("stable", cancellationToken);

    public Task WaitForExplosion(CancellationToken cancellationToken) => Wait("explosion", cancellationToken);

    public Task WaitForBoosterSelection(CancellationToken cancellationToken) => Wait("selection", cancellationToken);

    public Task WaitForBoosterUsed(CancellationToken cancellationToken) => Wait("used", cancellationToken);

    public Task WaitForTutorialShuffleButtonClicked(CancellationToken cancellationToken) => Wait("shuffle", cancellationToken);

    public async Task WaitForClick(bool unblockInputAfter, CancellationToken cancellationToken)
    {
        // Both flags change before the wait begins, so a test sees the input blocked while the tap
        // is pending. A cancelled wait throws at the await and leaves the input blocked until
        // another step unblocks it.
        InputBlocked = true;
        OverlayOpen = true;
        await Wait("click", cancellationToken, "click unblock " + unblockInputAfter);
        if (unblockInputAfter)
        {
            InputBlocked = false;
        }
    }

    public void ShowTutorialHand(PointPair coord, TutorialDirection direction)
    {
        // Checked before recording, so a hand shown without an overlay fails the test and leaves
        // no journal line.
        Assert.True(OverlayOpen, "the hand needs the overlay open");
        Record($"hand {Cell(coord.A)}>{Cell(coord.B)} {direction}");
    }

    /// <summary>
    /// With no cells the line is "dim " with its trailing space, and the tests compare it
    /// literally.
    /// </summary>
    public void DimAndCutoutCoords(params Point[] coords) => Record("dim " + string.Join(" ", coords.Select(Cell)));

    /// <summary>
    /// Null match cells are written like an empty list, so the line then ends in "match ".
    /// </summary>
    public void ForceMove(PointPair coords, bool showHint, IReadOnlyList<Point>? matchCoords) =>
        Record($"force {Cell(coords.A)}>{Cell(coords.B)} hint {showHint} match {string.Join(" ", (matchCoords ?? []).Select(Cell))}");

    public Vector2 GetViewPositionFromCoord(Point coord) => new(coord.x * 10, coord.y * 10);

    public void ShowTutorialShuffleButton() => Record("shuffle button");

    public void HideTutorialShuffleButton() => Record("hide shuffle button");

    public Task IntroduceTutorialElement(SwitcherElementType elementType, CancellationToken cancellationToken, bool fromTutorialElementClicked)
    {
        // Completes at once: the tap that ends an introduction is a separate WaitForClick step of
        // the script.
        OverlayOpen = true;
        Record($"introduce {elementType} clicked {fromTutorialElementClicked}");
        return Task.CompletedTask;
    }

    public void HideBlockerIntroduction() => Record("hide introduction");

    public Task ShowText(string key, float yOffset, bool waitForClick, CancellationToken cancellationToken, float anchorMaxMinY = 0,
        string tableReference = UiTutorialScreenView.DEFAULT_TABLE, Vector2 positionToBe = default)
    {
        OverlayOpen = true;
        // A text that waits for a click leaves two lines, this one ending in " click" and then
        // "click unblock True" from WaitForClick.
        Record($"text {key} {Number(yOffset)} at {Number(positionToBe.X)},{Number(positionToBe.Y)} {tableReference} anchor {Number(anchorMaxMinY)}"
            + (waitForClick ? " click" : string.Empty));
        return waitForClick ? WaitForClick(true, cancellationToken) : Task.CompletedTask;
    }

    public Task HideText(bool isLastStep)
    {
        Record("hide text" + (isLastStep ? " last" : string.Empty));
        // Hiding a text between steps keeps the overlay open and the input as it was; the last one
        // resets both.
        if (isLastStep)
        {
            InputBlocked = false;
            OverlayOpen = false;
        }
        return Task.CompletedTask;
    }

    public void DimAndCutoutUiElement(RectTransform uiElement, bool clearCutouts = true) => throw new NotSupportedException();

    public void DimAndCutoutUiElement(string name) => Record("dim ui " + name);

    public RectTransform FindElementForTutorial(string name)
    {
        Record("find " + name);
        // There is no UI to search, so the result is null; ShowHand and ShowArrow here take such a
        // target without reading it.
        return null!;
    }

    public void DimAndCutoutSubgrid(Vector3 position) => throw new NotSupportedException();

    public void HideDim() => Record("hide dim");

    public Task BlockInput(CancellationToken cancellationToken)
    {
        // Recorded before the token is checked, so a cancelled block still leaves its line but
        // changes neither flag. The method is not async, so the cancellation is thrown at the call
        // and not through the returned task.
        Record("block");
        cancellationToken.ThrowIfCancellationRequested();
        InputBlocked = true;
        OverlayOpen = true;
        return Task.CompletedTask;
    }

    public void UnblockInput()
    {
        Record("unblock");
        InputBlocked = false;
    }

    public void ShowTutorialHandForButton(string elementName) => throw new NotSupportedException();

    public void ShowEdgeEffect4OnElement(RectTransform rect) => throw new NotSupportedException();

    public void ShowEdgeEffect6OnElement(string elementName) => Record("glow " + elementName);

    public void ShowEdgeEffect6OnElement(RectTransform rect) => throw new NotSupportedException();

    public void ShowBuildCardEdgeEffect() => throw new NotSupportedException();

    public void HideEdgeEffects() => Record("hide glows");

    public Task ShowHand(Vector3 startPos, Vector3 endPos, TutorialDirection direction, CancellationToken cancellationToken) =>
        throw new NotSupportedException();

    public Task ShowHand(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken)
    {
        OverlayOpen = true;
        Record($"hand at target move {Vector(animationMovement)} focus {Vector(focusPoint)} {direction}");
        return Task.CompletedTask;
    }

    public Task ShowHand(RectTransform target, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken) =>
        throw new NotSupportedException();

    public Task ShowArrow(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken)
    {
        OverlayOpen = true;
        Record($"arrow move {Vector(animationMovement)} focus {Vector(focusPoint)} {direction}");
        return Task.CompletedTask;
    }

    public void HideHand() => Record("hide hand");

    public void HideArrow() => Record("hide arrow");

    public void ShowTapToContinue(bool show) => throw new NotSupportedException();

    public Task HideSkipTutorialButton(CancellationToken cancellationToken) => throw new NotSupportedException();

    public Task ShowSkipTutorialButton(CancellationToken cancellationToken) => throw new NotSupportedException();

    public Task CloseTutorialScreen(CancellationToken cancellationToken) => throw new NotSupportedException();

    private static string Cell(Point point) => point.x + "," + point.y;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, so 0.5 is written
    /// "0.5" and 0 is written "0".
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Vector(Vector2 value) => Number(value.X) + "," + Number(value.Y);

    private Task Wait(string kind, CancellationToken cancellationToken, string? line = null)
    {
        // Recorded first, so a wait refused for a cancelled token still shows in the journal, and
        // a failure set by FailAt leaves no entry behind in _waits.
        Record(line ?? "wait " + kind);
        if (cancellationToken.IsCancellationRequested)
        {
            // No entry is added for a token already cancelled, so Waiting does not report a wait
            // that nobody can release.
            return Task.FromCanceled(cancellationToken);
        }
        Assert.False(_waits.ContainsKey(kind), "two waits for " + kind);
        var pending = new TaskCompletionSource();
        _waits.Add(kind, pending);
        cancellationToken.Register(() =>
        {
            // Removal decides who ends the wait: after Release has taken the entry, a later
            // cancellation finds nothing to remove and leaves the finished task alone.
            if (_waits.Remove(kind))
            {
                pending.TrySetCanceled(cancellationToken);
            }
        });
        return pending.Task;
    }

    private void Record(string step)
    {
        // The line is added before the failure is thrown, so the failing step is the last one in
        // the journal at that moment.
        Journal.Add(step);
        // Matches by prefix, so "dim" stands for "dim 3,1 2,2" as well as "dim ui name", but not
        // for "hide dim".
        if (FailAt is { } fail && step.StartsWith(fail.Step, StringComparison.Ordinal))
        {
            // Cleared before the throw, so that later steps with the same prefix go through.
            FailAt = null;
            throw fail.Failure;
        }
    }
}

/*
 * Tests the quit dialog's consequence panels on a dialog made from its template. A panel is picked
 * by its consequence type and switched on through the view, then a frame is run so that layout and
 * tweens take effect before positions and scales are read. Expected positions are computed from
 * the layout group's own padding and offset, so changing those numbers in the template does not by
 * itself break the position checks.
 */
using System.Numerics;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.Ui.Common;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

/// <summary>The drawn consequence panels: their loss items' staircase and the pop-in of a consequence as it shows.</summary>
public sealed class ConsequencePanelLayoutTests : IDisposable
{
    private readonly WidgetFixture _widgets = LevelEndFixture.Widgets();

    public void Dispose() => _widgets.Dispose();

    [Fact]
    public void OneLossItemSitsInTheMiddleAndTwoStepDownAndRightFromTheUpperLeft()
    {
        var view = _widgets.Place<UiSwitcherQuitDialogView>(UiSwitcherQuitDialogView.CreateTemplate());
        var missions = view.ConsequencePanels.Single(p => p.ConsequenceType == ConsequenceType.Missions);
        // The panel has not been switched on yet, so the search has to include inactive objects.
        var stairs = missions.GetComponentInChildren<StairsLayoutGroup>(includeInactive: true)!;
        var primary = RectTransform.Of(missions.PrimaryLossItem!.GameObject);
        var secondary = RectTransform.Of(missions.SecondaryLossItem!.GameObject);
        view.SetPanelActive(ConsequenceType.Missions, true);
        // Only the primary item is initialized at first, which makes the layout treat the panel as
        // having one loss and centre it.
        missions.PrimaryLossItem.Initialize(3, "Matchable");
        _widgets.Host.RunFrame();

        Assert.Equal(new Vector2(0.5f, 0.5f), primary.AnchorMin);
        Assert.Equal(Vector2.Zero, primary.AnchoredPosition);

        // A second item changes the place of the first one too: both are now anchored to the
        // panel's upper left corner.
        missions.SecondaryLossItem.Initialize(7, "Matchable");
        _widgets.Host.RunFrame();

        // Right and bottom padding are added to every step as a shift to the right and up.
        var inset = new Vector2(stairs.Padding.Right, stairs.Padding.Bottom);
        Assert.Equal(new Vector2(0f, 1f), primary.AnchorMin);
        Assert.Equal(new Vector2(0f, 1f), secondary.AnchorMax);
        Assert.Equal(new Vector2(0f, StairsLayoutGroup.UPPER_ROW_Y) + inset, primary.AnchoredPosition);
        // The second step is half an offset to the right, and its own height below the anchor
        // instead of at the upper row.
        Assert.Equal(new Vector2(stairs.XOffset * 0.5f, -secondary.Rect.Height) + inset, secondary.AnchoredPosition);
        // Both stay inside their panel.
        var panel = RectTransform.Of(missions.GameObject).WorldRect;
        foreach (var item in new[] { primary, secondary })
        {
            Assert.True(item.WorldRect.XMin >= panel.XMin && item.WorldRect.XMax <= panel.XMax && item.WorldRect.YMin >= panel.YMin
                && item.WorldRect.YMax <= panel.YMax, item.GameObject.Name + " leaves its panel");
        }
        // Further steps alternate between the rows, each half an offset on.
        Assert.Equal(new Vector2(stairs.XOffset, StairsLayoutGroup.UPPER_ROW_Y), stairs.PositionOf(2, 150f));
        Assert.Equal(new Vector2(stairs.XOffset * 1.5f, -150f), stairs.PositionOf(3, 150f));
    }

    [Fact]
    public void AConsequencePopsInFromNothingToItsOwnScaleAndTheMainPanelDoesNot()
    {
        var view = _widgets.Place<UiSwitcherQuitDialogView>(UiSwitcherQuitDialogView.CreateTemplate());
        var lives = view.ConsequencePanels.Single(p => p.ConsequenceType == ConsequenceType.Lives);
        var main = view.ConsequencePanels.Single(p => p.ConsequenceType == ConsequenceType.Default);
        // The main panel does not pop in because it has no animation component at all, not because
        // one is switched off.
        Assert.Null(main.GetComponentInChildren<QuitConsequenceAnimation>(includeInactive: true));
        var content = lives.GetComponentInChildren<QuitConsequenceAnimation>(includeInactive: true)!;

        view.SetPanelActive(ConsequenceType.Lives, true);
        _widgets.Host.RunFrame();

        Assert.True(TweenRunner.Of(_widgets.Host.Loop).IsActive(QuitConsequenceAnimation.TWEEN_ID));
        // One frame in, the content must still be small. A start at full size would show the panel
        // for a moment before it pops in.
        Assert.True(content.Transform.LocalScale.X < 0.5f);
        _widgets.Host.RunFrames(60, 1 / 60.0);
        // 60 frames are one second, enough for the tween to end, and the scale must then be
        // exactly one with no overshoot left.
        Assert.Equal(Vector3.One, content.Transform.LocalScale);
    }
}

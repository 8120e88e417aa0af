/*
 * Checks how an objective's number and status icon change, with delays measured on simulated time.
 * Objective builds the component with its parts under a canvas, and Initialize then gives it a
 * picture, an amount, a delay in seconds and a status. That call comes before SetStatus, SetAmount
 * or ReduceObjectiveAmount, since the delay passed to it decides when later amounts land.
 */
using System.Numerics;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Objectives;

namespace VantorsMatch.Tests.Ui.Common.Objectives;

public sealed class UiObjectiveWithStatusTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    private UiObjectiveWithStatus Objective()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Objective");
        var objective = root.GameObject.AddComponent<UiObjectiveWithStatus>(o =>
        {
            o.ObjectiveImage = root.CreateChild("Image").GameObject.AddComponent<DrawnPicture>();
            o.ObjectiveAmountText = root.CreateChild("Amount").GameObject.AddComponent<Label>();
            o.StatusIcon = root.CreateChild("Status").GameObject.AddComponent<DrawnPicture>();
        });
        // The new component goes through one frame before a test uses it.
        _screen.Host.RunFrame();
        return objective;
    }

    [Fact]
    public void InProgressShowsTheNumberAndASecondInProgressChangesNothing()
    {
        var objective = Objective();
        objective.Initialize("Boosters/Bomb", 12, 0f, UiObjectiveStatus.InProgress);
        // Red serves as a marker: if the repeated status were applied again the icon could be
        // redrawn, so the colour surviving shows that the call changed nothing.
        objective.StatusIcon!.Color = Host.Drawing.Color.Red;

        objective.SetStatus(UiObjectiveStatus.InProgress, true);

        Assert.True(objective.ObjectiveAmountText!.GameObject.ActiveSelf);
        Assert.False(objective.StatusIcon.GameObject.ActiveSelf);
        Assert.Equal(Host.Drawing.Color.Red, objective.StatusIcon.Color);
        Assert.Equal("12", objective.ObjectiveAmountText.Text);
    }

    [Fact]
    public void CompletedAtTheStartShrinksTheTickIntoPlaceAfterTheDelay()
    {
        var objective = Objective();
        _screen.Host.Invoke(() => objective.Initialize("Boosters/Bomb", 0, 0.1f, UiObjectiveStatus.Completed));
        // The number stays visible until the delay has passed, even though the objective starts
        // out completed.
        Assert.True(objective.ObjectiveAmountText!.GameObject.ActiveSelf);

        // 8 frames of 1/60 s are about 0.13 s, just past the 0.1 s delay, so the tick is there but
        // still well over its final size.
        _screen.Host.RunFrames(8, 1 / 60.0);
        Assert.False(objective.ObjectiveAmountText.GameObject.ActiveSelf);
        Assert.Equal(PictureArt.TICK, objective.StatusIcon!.Key);
        Assert.True(objective.StatusIcon.Transform.LocalScale.X > 1.5f);
        // 20 more frames, about 0.33 s, must bring the tick to exactly its normal scale.
        _screen.Host.RunFrames(20, 1 / 60.0);

        Assert.Equal(Vector3.One, objective.StatusIcon.Transform.LocalScale);
    }

    [Fact]
    public void UpdatesMadeTogetherLandOneFrameApartAfterTheDelay()
    {
        var objective = Objective();
        objective.Initialize("Boosters/Bomb", 10, 0.5f, UiObjectiveStatus.InProgress);
        var landed = new List<(int Amount, double Ms)>();
        var start = _screen.Host.Loop.Time.Time;

        // The three updates are made in one call, so they share the same delay and would land
        // together if they were not spread out.
        _screen.Host.Invoke(() =>
        {
            objective.SetAmount(9);
            objective.SetAmount(8);
            objective.SetAmount(7);
        });
        var shown = objective.Amount;
        // Frames of 1 ms show the landing times finely, and 700 of them, 0.7 s, leave room for the
        // 0.5 s delay and all three updates.
        for (var i = 0; i < 700 && landed.Count < 3; i++)
        {
            _screen.Host.RunFrame(0.001);
            if (objective.Amount != shown)
            {
                shown = objective.Amount;
                landed.Add((shown, Math.Round((_screen.Host.Loop.Time.Time - start) * 1000.0)));
            }
        }

        // The amounts land in the order they were set, 17 ms apart: 517, 534, 551. That is about
        // one frame at 60 per second, although the host's own frames last only 1 ms here.
        Assert.Equal([(9, 517.0), (8, 534.0), (7, 551.0)], landed);
        Assert.Equal(0, objective.PendingUpdates);
    }

    [Fact]
    public void ReducingCanGoBelowZeroAndFailedShowsTheMark()
    {
        var objective = Objective();
        objective.Initialize("Boosters/Bomb", 2, 0f, UiObjectiveStatus.InProgress);

        // 2 minus 5 gives -3: the amount is not held at zero. With a delay of 0 the text can be
        // read straight after the call.
        objective.ReduceObjectiveAmount(5);
        Assert.Equal("-3", objective.ObjectiveAmountText!.Text);
        objective.SetStatus(UiObjectiveStatus.Failed, false);

        Assert.False(objective.ObjectiveAmountText.GameObject.ActiveSelf);
        Assert.Equal(PictureArt.CROSS, objective.StatusIcon!.Key);
    }
}

/*
 * Checks where the chest tooltip bubble hangs, how many rewards it shows and how a tap closes it.
 * The constructor places a target button on its own canvas in the persistent scene, and the theory
 * shows the dialog against it, measures the bubble, then taps. xUnit creates the class anew for
 * each data row, so no row sees another's dialog or target.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Dialogs;

public sealed class UiChestTooltipPreviewDialogTests : IDisposable
{
    private readonly DialogFixture _dialogs = RewardDialogs.Fixture();
    private readonly RectTransform _target;

    public UiChestTooltipPreviewDialogTests()
    {
        var canvas = _dialogs.Ui.AnyHost.Scenes.PersistentScene.CreateGameObject("ChestButtonCanvas");
        canvas.AddComponent<Canvas>();
        _target = RectTransform.Of(canvas).CreateChild("ChestButton");
        _target.Transform.Position = new Vector3(200f, 1500f, 0f);
    }

    public void Dispose() => _dialogs.Dispose();

    /// <summary>
    /// The expected drop is YOffset plus 110 for the first row and 110 more for each full seven
    /// rewards: 6 give 220 + 110 = 330, 7 and 13 give 440, 14 give 550. The panel count stops at 6
    /// however many rewards are passed.
    /// </summary>
    [Theory]
    [InlineData(3, 220f, true, false, 330f, 3)]
    [InlineData(6, 220f, true, false, 330f, 6)]
    [InlineData(7, 220f, true, false, 440f, 6)]
    [InlineData(13, 220f, true, false, 440f, 6)]
    [InlineData(14, 220f, true, false, 550f, 6)]
    [InlineData(2, 400f, false, true, 510f, 2)]
    public async Task TheBubbleHangsBelowItsTargetByRowsAndOffsetShowsAtMostSixRewardsAndAnyTapClosesIt(int rewards, float yOffset, bool tint,
        bool hideText, float below, int shown)
    {
        var closed = _dialogs.Show<UiChestTooltipPreviewDialog>(new UiChestTooltipPreviewDialogParameters
        {
            Target = _target,
            DailyMissionRewards = Enumerable.Range(1, rewards).Select(i => (IReward)new CurrencyReward(CurrencyType.Scrap, i)).ToList(),
            ShowBackgroundTint = tint,
            PositionBelow = tint,
            YOffset = yOffset,
            HideText = hideText,
        });
        _dialogs.RunUntil(() => _dialogs.Part("SpeechBubble").ActiveSelf);

        var bubble = _dialogs.Part("SpeechBubble").Transform;
        // Brings the target's world position into the space of the bubble's parent, since
        // LocalPosition is measured there and the two heights could not be subtracted otherwise.
        var targetY = bubble.Parent!.InverseTransformPoint(_target.Transform.Position).Y;
        Assert.Equal(-below, bubble.LocalPosition.Y - targetY, 2);
        Assert.Equal(!hideText, _dialogs.Part("Text").ActiveSelf);
        var panels = new List<UiRewardPanel>();
        _dialogs.Part("Rewards").GetComponentsInChildren(panels);
        Assert.Equal(shown, panels.Count);
        Assert.Equal(tint, _dialogs.Ui.Stack is UiStack { DialogBackgroundTint.GameObject.ActiveInHierarchy: true });

        _dialogs.Ui.Host.RunFor(1.2);
        // Time alone must not close the tooltip, so the completion awaited below can be credited
        // to the tap.
        Assert.False(closed.IsCompleted);
        _dialogs.Ui.Tap(new Vector2(900f, 200f));
        _dialogs.RunUntil(() => closed.IsCompleted);

        Assert.False(await closed);
        Assert.False(_dialogs.Ui.Ui.IsDialogOpen<UiChestTooltipPreviewDialog>());
        // The pattern accepts a dimmer that is null, destroyed or inactive; only a live, visible
        // one fails.
        Assert.False(_dialogs.Ui.Ui.Dimmer is { IsDestroyed: false, GameObject.ActiveInHierarchy: true });
    }
}

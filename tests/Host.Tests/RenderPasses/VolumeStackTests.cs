/*
 * Sets two volumes with a blur each against one another and checks which blur the stack hands out
 * as a volume or component is switched off, then how parameters clamp and track overrides.
 */
using Host.Loop;
using Host.RenderPasses;

namespace Host.Tests.RenderPasses;

public sealed class VolumeStackTests
{
    [Fact]
    public void TheStackGivesTheActiveComponentOfTheHighestPriorityEnabledVolume()
    {
        using var host = new HeadlessGameHost();
        var scene = host.Scenes.CreateScene("S");
        var low = scene.CreateGameObject("Global").AddComponent<Volume>();
        var lowBlur = low.Profile.Add(new Blur());
        var high = scene.CreateGameObject("Dialogs").AddComponent<Volume>(v => v.Priority = 1f);
        var highBlur = high.Profile.Add(new Blur());
        var stack = VolumeStack.Of(host.Loop);

        Assert.Same(highBlur, stack.GetComponent<Blur>());
        high.Enabled = false;
        Assert.Same(lowBlur, stack.GetComponent<Blur>());
        lowBlur.Active = false;
        Assert.Null(stack.GetComponent<Blur>());
        // The profile refuses a second Blur even while the first is inactive.
        Assert.Throws<InvalidOperationException>(() => low.Profile.Add(new Blur()));

        // The range is 0 to 5, so 9 becomes 5. Plain assignment leaves OverrideState false;
        // Override sets it.
        lowBlur.Amount.Value = 9f;
        Assert.Equal(5f, lowBlur.Amount.Value);
        Assert.False(lowBlur.Amount.OverrideState);
        lowBlur.Passes.Override(3);
        Assert.True(lowBlur.Passes.OverrideState);
        // Amount is 5 here, so the Active flag cleared above decides.
        Assert.False(lowBlur.IsActive());
    }

    private sealed class Blur : VolumeComponent
    {
        public ClampedFloatParameter Amount { get; } = new(1f, 0f, 5f);

        public ClampedIntParameter Passes { get; } = new(1, 1, 5);

        public override bool IsActive() => Active && Amount.Value > 0f;
    }
}

/*
 * Checks how a reward widget shows an amount, how its completed state locks it, and how it passes
 * taps on. The constructor builds the widget with its images, labels and button in a headless
 * scene, and tests feed it view data made from real reward objects by the shared RewardUtils. Each
 * test then reads the active flags and texts of the parts, which stay reachable through the
 * widget's own fields.
 */
using Host.Loop;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Tests.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Tests.LiveEvents.Collections;

public sealed class UiRewardTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RewardUtils _utils = new(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo());
    private readonly UiReward _reward;

    public UiRewardTests()
    {
        var root = _host.Scenes.CreateScene("Ui").CreateGameObject("Reward");
        // The banner, the infinite sign and the plain amount sit under this one object, so
        // switching it off hides them together. The image and the check mark hang from the root
        // and need handling of their own.
        var children = root.CreateChild("Children");
        _reward = root.AddComponent<UiReward>(reward =>
        {
            reward.RewardImage = root.CreateChild("Image").AddComponent<DrawnPicture>();
            reward.RewardButton = root.AddComponent<Button>();
            reward.RewardChildren = children;
            reward.RewardInfinite = children.CreateChild("Infinite");
            reward.RewardBanner = children.CreateChild("Banner");
            reward.RewardBannerAmountText = reward.RewardBanner.CreateChild("Text").AddComponent<Label>();
            reward.RewardStandaloneAmountText = children.CreateChild("Amount").AddComponent<Label>();
            reward.CheckmarkImage = root.CreateChild("Check");
        });
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(RewardType.Gold, "120", false, false)]
    [InlineData(RewardType.Booster, "x2", false, false)]
    [InlineData(RewardType.TimeUnlimitedLife, "45m", true, true)]
    public void ARewardShowsAPlainAmountACountOrADurationOnItsBanner(RewardType type, string text, bool banner, bool infinite)
    {
        // Builds the reward that belongs to the type in the row; 45 becomes "45m" and a booster
        // count of 2 becomes "x2". A new row with another type would fall into the last arm and
        // get unlimited life.
        IReward reward = type switch
        {
            RewardType.Gold => new CurrencyReward(CurrencyType.Gold, 120),
            RewardType.Booster => new BoosterReward(BoosterType.Hammer, 2),
            _ => new TimedUnlimitedLifeReward(45),
        };

        _reward.SetReward(_utils.CreateUiRewardData(reward));

        Assert.Equal(banner, _reward.RewardBanner!.ActiveSelf);
        // Banner and standalone amount exclude each other, so the expected text is read from
        // whichever of the two is showing.
        Assert.Equal(!banner, _reward.RewardStandaloneAmountText!.GameObject.ActiveSelf);
        Assert.Equal(text, (banner ? _reward.RewardBannerAmountText! : _reward.RewardStandaloneAmountText).Text);
        Assert.Equal(infinite, _reward.RewardInfinite!.ActiveSelf);
    }

    [Fact]
    public void ACompletedRewardIgnoresLaterRewardsAndShowsOnlyItsCheckMark()
    {
        _reward.SetReward(_utils.CreateUiRewardData(new CurrencyReward(CurrencyType.Scrap, 10)));
        // The state has to be set between the two rewards: the first one still lands, while the
        // second, 99, is ignored and the text stays "10".
        _reward.SetState(UiRewardState.Completed);
        _reward.SetReward(_utils.CreateUiRewardData(new CurrencyReward(CurrencyType.Scrap, 99)));

        Assert.Equal("10", _reward.RewardStandaloneAmountText!.Text);
        Assert.True(_reward.CheckmarkImage!.ActiveSelf);
        // The text checked above is still held by its label although the parent is now switched
        // off.
        Assert.False(_reward.RewardChildren!.ActiveSelf);
        Assert.False(_reward.RewardImage!.Enabled);
    }

    [Fact]
    public void ATapIsRaisedWhileTheRewardIsActive()
    {
        var taps = 0;
        _reward.OnRewardTapped += () => taps++;
        _reward.RewardButton!.OnPointerClick(null!);
        // The button gets the same click again, but with the widget inactive it raises no tap, so
        // the count stays at 1.
        _reward.GameObject.SetActive(false);
        _reward.RewardButton.OnPointerClick(null!);

        Assert.Equal(1, taps);
    }
}

using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>A bundle on offer for a time: no picture, a countdown instead.</summary>
public sealed class UiShopPanelTimeLimitedOffer : UiShopPanelBundle
{
    public UiTimer? Timer { get; set; }

    public override void SetIcon(string icon)
    {
    }

    public override void SetSecondsLeft(long seconds) => Timer?.SetTimeLeft(seconds);
}

/*
 * Drives a single currency counter on a headless host and compares the number it holds, the text
 * it shows and whether it is still counting. Time moves only when a test runs frames, so points
 * partway through a count can be checked. The displayed text depends on the current UI culture,
 * which the constructor fixes and Dispose puts back. Icon choice, clicks and number formatting are
 * covered as well.
 */
using System.Globalization;
using Host.Loop;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Currency;

namespace VantorsMatch.Tests.Ui.Common.Currency;

public sealed class CurrencyCounterViewTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// Read by the field initializer, before the constructor changes the culture, so Dispose can
    /// restore the value found.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentUICulture;
    private readonly CurrencyCounterView _counter;

    public CurrencyCounterViewTests()
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-GB");
        var root = _host.Scenes.CreateScene("Ui").CreateGameObject("Counter");
        _counter = root.AddComponent<CurrencyCounterView>(counter =>
        {
            counter.AmountText = root.CreateChild("Amount").AddComponent<Label>();
            counter.Icon = root.CreateChild("Icon").AddComponent<HudIcon>();
            counter.PlusIcon = root.CreateChild("Plus").AddComponent<HudIcon>();
            counter.Button = root.AddComponent<Button>();
        });
        _host.RunFrame();
    }

    public void Dispose()
    {
        // The culture belongs to the thread's context and not to this object, so leaving it
        // changed could alter how other tests format numbers.
        CultureInfo.CurrentUICulture = _culture;
        _host.Dispose();
    }

    [Fact]
    public void ACountRunsForItsTimeFollowsALaterTargetAndANewCountStartsFromWhatIsShown()
    {
        _counter.SetValue(1000, animate: false);
        Assert.Equal("1,000", _counter.AmountText!.Text);

        _counter.IncreaseValue(1000, animate: true);
        // Half of the 0.5 second count from 1,000 to 2,000 gives about 1,500; the range leaves
        // room for frame steps.
        _host.RunFor(0.25);
        Assert.InRange(_counter.CurrentAmount, 1400, 1600);
        // The change applies to the target, not to the number shown: 2,000 - 500 = 1,500. The next
        // count then runs from 1,500 to 1,600.
        _counter.IncreaseValue(-500, animate: false);
        Assert.Equal(1500, _counter.CurrentAmount);
        _counter.IncreaseValue(100, animate: true);
        _host.RunFor(0.6);

        Assert.False(_counter.IsCounting);
        Assert.Equal("1,600", _counter.AmountText.Text);
    }

    [Fact]
    public void TheIconFollowsTheCurrencyAndNoneIsRefused()
    {
        _counter.SetCurrencyType(CurrencyType.Gold);
        Assert.Equal(HudIconKind.Gold, _counter.Icon!.Kind);
        _counter.SetCurrencyType(CurrencyType.Scrap);
        Assert.Equal(HudIconKind.Scrap, _counter.Icon.Kind);
        // Assert.Throws accepts only the exact type, so None and an undefined value such as 9 must
        // fail with different exceptions.
        Assert.Throws<ArgumentException>(() => CurrencyCounterView.GetSpriteIndex(CurrencyType.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => CurrencyCounterView.GetSpriteIndex((CurrencyType)9));

        var clicks = 0;
        _counter.OnClick += counter => clicks++;
        _counter.SetClickable(false);
        Assert.False(_counter.PlusIcon!.GameObject.ActiveSelf);
        // This click comes while the counter is not clickable and must not be counted, which is
        // why the total below is 1 and not 2.
        _counter.Button!.OnPointerClick(null!);
        _counter.SetClickable(true);
        _counter.Button.OnPointerClick(null!);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("de-DE", 0, 1234567.0, "1.234.567")]
    [InlineData("en-US", 0, 1234567.0, "1,234,567")]
    [InlineData("de-DE", 2, 1234.5, "1.234,50")]
    public void AmountsTakeTheSeparatorsOfTheSelectedLanguage(string culture, int digits, double amount, string text)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        // The format is built after the culture is set, since it takes its separators from there.
        // "N" reads the number of decimals from it, so 1234.5 with two digits becomes 1.234,50 in
        // German.
        var format = NumberFormatUtilities.GetNfiWithGroupSep(digits);
        Assert.Equal(text, amount.ToString("N", format));
    }

    [Fact]
    public void ACountFromZeroToAHundredShowsZeroAtOnceAboutHalfwayAtHalfItsTimeAndTheTargetFromItsEnd()
    {
        _counter.SetValue(100, animate: true);
        Assert.Equal(0, _counter.CurrentAmount);
        Assert.Equal("0", _counter.AmountText!.Text);

        _host.RunFrame(0.25);
        Assert.InRange(_counter.CurrentAmount, 45, 55);
        // This brings the time to 0.49 of 0.5 seconds, where an even count stands at 98. The next
        // 0.02 passes the end and must land on exactly 100.
        _host.RunFrame(0.24);
        Assert.InRange(_counter.CurrentAmount, 96, 99);
        _host.RunFrame(0.02);

        Assert.Equal(100, _counter.CurrentAmount);
        Assert.Equal("100", _counter.AmountText.Text);
        Assert.False(_counter.IsCounting);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(-5, -2)]
    public void AValueHalfwayBetweenTwoWholeNumbersShowsTheEvenOne(int target, int shownHalfway)
    {
        _counter.AnimSpeed = 1f;
        _counter.SetValue(target, animate: true);
        // With a one second count this is the exact midpoint: 2.5 shows 2, 3.5 shows 4 and -2.5
        // shows -2. Rounding away from zero would fail the first and last cases, and cutting off
        // the fraction the second.
        _host.RunFrame(0.5);

        Assert.Equal(shownHalfway, _counter.CurrentAmount);
    }

    [Fact]
    public void WithoutCountingTimeTheFirstStepShowsTheTargetAndAnImmediateValueLeavesARunningCountToEndOnIt()
    {
        _counter.AnimSpeed = 0f;
        _counter.SetValue(40, animate: true);
        // No frame has run since SetValue, so the call itself takes the first step and, with no
        // counting time, finishes there.
        Assert.Equal(40, _counter.CurrentAmount);
        Assert.False(_counter.IsCounting);

        _counter.AnimSpeed = 0.5f;
        _counter.SetValue(140, animate: true);
        // Shows 90 at once and replaces the target, but does not stop the count begun towards 140;
        // that count then ends on 90.
        _counter.SetValue(90, animate: false);
        Assert.Equal("90", _counter.AmountText!.Text);
        Assert.True(_counter.IsCounting);
        _host.RunFor(0.6);

        Assert.Equal(90, _counter.CurrentAmount);
        Assert.False(_counter.IsCounting);
    }

    [Fact]
    public void NoneIsRefusedWithItsMessage()
    {
        var error = Assert.Throws<ArgumentException>(() => _counter.SetCurrencyType(CurrencyType.None));
        // Comparing the whole message also rules out a parameter name, which ArgumentException
        // would append to it.
        Assert.Equal("None should not be used as a type! Please select the correct currency type! Class: CurrencyCounterView", error.Message);
    }
}

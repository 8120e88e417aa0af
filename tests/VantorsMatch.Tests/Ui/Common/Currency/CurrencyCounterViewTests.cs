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
        CultureInfo.CurrentUICulture = _culture;
        _host.Dispose();
    }

    [Fact]
    public void ACountRunsForItsTimeFollowsALaterTargetAndANewCountStartsFromWhatIsShown()
    {
        _counter.SetValue(1000, animate: false);
        Assert.Equal("1,000", _counter.AmountText!.Text);

        _counter.IncreaseValue(1000, animate: true);
        _host.RunFor(0.25);
        Assert.InRange(_counter.CurrentAmount, 1400, 1600);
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
        Assert.Throws<ArgumentException>(() => CurrencyCounterView.GetSpriteIndex(CurrencyType.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => CurrencyCounterView.GetSpriteIndex((CurrencyType)9));

        var clicks = 0;
        _counter.OnClick += counter => clicks++;
        _counter.SetClickable(false);
        Assert.False(_counter.PlusIcon!.GameObject.ActiveSelf);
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
        var format = NumberFormatUtilities.GetNfiWithGroupSep(digits);
        Assert.Equal(text, amount.ToString("N", format));
    }
}

/*
 * Runs a row of currency counters on a headless host, where the counters come into being only once
 * a frame has run. Tests build the row through List, act on it before or after that first frame,
 * and then read its counters, its queued amounts and its click event. The host is shared by the
 * helper and the test body and is disposed after each test.
 */
using System.Numerics;
using Host.Loop;
using Host.Objects;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common.Currency;
using VantorsMatch.Ui.Common.Widgets;

namespace VantorsMatch.Tests.Ui.Common.Currency;

public sealed class CurrencyCounterListViewTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly GameObject _row;

    public CurrencyCounterListViewTests()
    {
        _row = _host.Scenes.CreateScene("Ui").CreateGameObject("Counters");
        RectTransformOf(_row);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AmountsAddedBeforeTheRowStartsAreCountedUpToOnceItsCounterExists()
    {
        var list = List(clickable: true, CurrencyType.Gold);
        list.IncreaseValue(CurrencyType.Gold, 50, animate: false);
        list.IncreaseValue(CurrencyType.Gold, 25, animate: false);
        // No frame has run yet, so both amounts wait in the queue under one key: 50 + 25 = 75.
        Assert.Equal(75, list.QueuedAmounts[CurrencyType.Gold]);

        _host.RunFrame();
        var gold = list.CounterViews[CurrencyType.Gold];
        // The queued sum is counted up although both amounts were added with animate: false.
        Assert.True(gold.IsCounting);
        Assert.Equal(75, gold.TargetAmount);
        _host.RunFor(0.6);

        Assert.Equal(75, gold.CurrentAmount);
        Assert.Empty(list.QueuedAmounts);
    }

    [Fact]
    public void ASecondCounterForOneCurrencyIsNotMadeAndSetValueWithoutACounterChangesNothing()
    {
        var list = List(clickable: true, CurrencyType.Scrap);
        _host.RunFrame();
        // The frame has already made the Scrap counter, so this call must leave one view and one
        // child object.
        list.AddCurrencyType(CurrencyType.Scrap);
        // Gold has no counter here: the value is dropped, not queued, and its target position
        // reads as zero.
        list.SetValue(CurrencyType.Gold, 10, animate: false);
        list.SetValue(CurrencyType.Scrap, 120, animate: false);

        Assert.Single(list.CounterViews);
        Assert.Equal(1, _row.Transform.ChildCount);
        Assert.Empty(list.QueuedAmounts);
        Assert.Equal(120, list.CounterViews[CurrencyType.Scrap].CurrentAmount);
        Assert.Equal(Vector3.Zero, list.GetTargetPosition(CurrencyType.Gold));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AClickOnACounterNamesItsCurrencyOnlyWhileTheRowIsClickable(bool clickable, int clicks)
    {
        var list = List(clickable, CurrencyType.Gold);
        var clicked = new List<CurrencyType>();
        list.OnCounterClicked += clicked.Add;
        _host.RunFrame();
        var gold = list.CounterViews[CurrencyType.Gold];

        // The click goes straight to the button, without pointer data. The row must pass it on as
        // Gold when clickable and stay silent otherwise.
        gold.Button!.OnPointerClick(null!);

        Assert.Equal(clicks, clicked.Count);
        Assert.Equal(clickable, gold.PlusIcon!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The fields are set in the AddComponent callback, so they are in place before the frame that
    /// makes the counters from the template.
    /// </summary>
    private CurrencyCounterListView List(bool clickable, params CurrencyType[] currencies) => _row.AddComponent<CurrencyCounterListView>(list =>
    {
        list.CounterTemplate = CurrencyCounterView.CreateTemplate();
        list.CurrenciesToShow = [.. currencies];
        list.Clickable = clickable;
        list.LayoutRebuilder = _row.AddComponent<LayoutRebuilder>();
    });

    private static void RectTransformOf(GameObject gameObject) => Host.Ui.RectTransform.Of(gameObject);
}

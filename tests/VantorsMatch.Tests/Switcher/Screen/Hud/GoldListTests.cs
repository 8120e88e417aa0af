/*
 * Checks that GoldList turns an amount of gold into a row of pieces and a text, with a frame run
 * after each change before the row is counted.
 */
using Host.Ui;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen.Hud;

public sealed class GoldListTests
{
    [Fact]
    public void OnePiecePerThirtyThreeGoldReplacingThePiecesShownBefore()
    {
        using var screen = new ScreenHost();
        var row = RectTransform.Of(screen.Canvas.GameObject).CreateChild("Row");
        var amount = BrandText(screen);
        var list = screen.Canvas.GameObject.AddComponent<GoldList>(l =>
        {
            l.GoldListParent = row.Transform;
            l.GoldAmountText = amount;
        });
        screen.Host.RunFrame();

        list.SetGoldAmount(40);
        screen.Host.RunFrame();
        list.SetGoldAmount(100);
        screen.Host.RunFrame();

        // 100 / 33 is 3.03, so three pieces are due. Had the pieces for 40 gold stayed in the row,
        // there would be more.
        Assert.Equal(3, row.Transform.ChildCount);
        Assert.Equal("100", amount.Text);
        // A threshold of zero must empty the row rather than divide by zero.
        list.GoldPieceThreshold = 0;
        list.SetGoldAmount(100);
        screen.Host.RunFrame();
        Assert.Equal(0, row.Transform.ChildCount);
    }

    private static Label BrandText(ScreenHost screen) =>
        RectTransform.Of(screen.Canvas.GameObject).CreateChild("Amount").GameObject.AddComponent<Label>();
}

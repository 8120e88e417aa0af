using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiStackTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void TheStackKeepsItsTemplateLoadedAndItsRootsBackToFront()
    {
        var stack = (UiStack)ui.Stack;

        Assert.Equal(UiAssetStackFactory.UI_STACK_NAME, stack.GameObject.Name);
        Assert.Equal(
            ["ScreenRoot", "DialogBackgroundTint", "DialogRoot", "Dimmer", "ScreenOnTopRoot", "TransitionRoot"],
            Enumerable.Range(0, stack.Transform.ChildCount).Select(i => stack.Transform.GetChild(i).GameObject.Name));
        Assert.Null(ui.Stack.Camera);
        Assert.Equal(1, ui.Catalog.ReferenceCount(UiAssetStackFactory.UI_STACK_ASSET_KEY));
    }

    [Fact]
    public void ATintShownWhileItsHideStillFadesComesBackFromWhereItWas()
    {
        var tint = ((UiStack)ui.Stack).DialogBackgroundTint;
        ui.Start(() => ui.Stack.ShowDialogBackgroundTintAsync(true));
        ui.Host.RunFrames(30);
        Assert.Equal(0.5f, Alpha(tint), 2);

        ui.Start(ui.Stack.HideDialogBackgroundTintAsync);
        ui.Host.RunFrames(8);
        var halfWay = Alpha(tint);
        Assert.InRange(halfWay, 0.05f, 0.45f);
        var shown = ui.Start(() => ui.Stack.ShowDialogBackgroundTintAsync(true));
        ui.Host.RunFrame();

        Assert.True(tint.GameObject.ActiveSelf);
        Assert.True(Alpha(tint) >= halfWay, "The tint jumped back to " + Alpha(tint));
        ui.RunUntil(() => shown.IsCompleted);
        Assert.Equal(0.5f, Alpha(tint), 2);
        ui.Await(ui.Stack.HideDialogBackgroundTintAsync);
        Assert.False(tint.GameObject.ActiveSelf);
    }

    private static float Alpha(Image image) => image.Color.A / 255f;
}

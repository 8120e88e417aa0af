using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiStackTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheStackKeepsItsTemplateLoadedAndItsRootsBackToFront()
    {
        var stack = (UiStack)_ui.Stack;

        Assert.Equal(UiAssetStackFactory.UI_STACK_NAME, stack.GameObject.Name);
        Assert.Equal(
            ["ScreenRoot", "DialogBackgroundTint", "DialogRoot", "Dimmer", "ScreenOnTopRoot", "TransitionRoot"],
            Enumerable.Range(0, stack.Transform.ChildCount).Select(i => stack.Transform.GetChild(i).GameObject.Name));
        Assert.Null(_ui.Stack.Camera);
        Assert.Equal(1, _ui.Catalog.ReferenceCount(UiAssetStackFactory.UI_STACK_ASSET_KEY));
    }

    [Fact]
    public void ATintShownWhileItsHideStillFadesComesBackFromWhereItWas()
    {
        var tint = ((UiStack)_ui.Stack).DialogBackgroundTint;
        _ui.Start(() => _ui.Stack.ShowDialogBackgroundTintAsync(true));
        _ui.Host.RunFrames(30);
        Assert.Equal(0.5f, Alpha(tint), 2);

        _ui.Start(_ui.Stack.HideDialogBackgroundTintAsync);
        _ui.Host.RunFrames(8);
        var halfWay = Alpha(tint);
        Assert.InRange(halfWay, 0.05f, 0.45f);
        var shown = _ui.Start(() => _ui.Stack.ShowDialogBackgroundTintAsync(true));
        _ui.Host.RunFrame();

        Assert.True(tint.GameObject.ActiveSelf);
        Assert.True(Alpha(tint) >= halfWay, "The tint jumped back to " + Alpha(tint));
        _ui.RunUntil(() => shown.IsCompleted);
        Assert.Equal(0.5f, Alpha(tint), 2);
        _ui.Await(_ui.Stack.HideDialogBackgroundTintAsync);
        Assert.False(tint.GameObject.ActiveSelf);
    }

    private static float Alpha(Image image) => image.Color.A / 255f;
}

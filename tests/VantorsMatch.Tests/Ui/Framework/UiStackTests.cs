/*
 * Checks the UI stack that the fixture builds: its roots and their order, and the tint behind
 * dialogs with the background blur that goes with it. Fades are driven by running frames, so a
 * test can stop one halfway and reverse it. The fixture registers a global volume and a blur
 * manager, which lets the blur be read back from the volume after the stack's calls.
 */
using Host.Container;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Tests.Ui.Framework.Styles;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiStackTests : IDisposable
{
    // The global volume at rest, as the root scene brings it, with the blur manager over it.
    private readonly UiFixture _ui = new(install: builder =>
    {
        // The blur starts at 0, so a value seen later comes from showing the tint.
        builder.Register(resolver => BackgroundBlurManagerTests.GlobalVolume(
            resolver.Resolve<SceneManager>().PersistentScene, new BlurPostProcessingVolume { BlurAmount = { Value = 0f } }), Lifetime.Singleton);
        builder.Register<BackgroundBlurManager>(Lifetime.Singleton);
    });

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheStackKeepsItsTemplateLoadedAndItsRootsBackToFront()
    {
        var stack = (UiStack)_ui.Stack;

        Assert.Equal(UiAssetStackFactory.UI_STACK_NAME, stack.GameObject.Name);
        // Child order is the drawing order from back to front, so the tint lies behind the dialogs
        // and the dimmer covers both.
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
        // The show is started without waiting, and 30 frames are enough for its fade to reach half
        // strength.
        _ui.Start(() => _ui.Stack.ShowDialogBackgroundTintAsync(true));
        _ui.Host.RunFrames(30);
        Assert.Equal(0.5f, Alpha(tint), 2);

        _ui.Start(_ui.Stack.HideDialogBackgroundTintAsync);
        _ui.Host.RunFrames(8);
        var halfWay = Alpha(tint);
        // Confirms that 8 frames landed inside the fade; at either end of it the comparison below
        // would prove nothing.
        Assert.InRange(halfWay, 0.05f, 0.45f);
        var shown = _ui.Start(() => _ui.Stack.ShowDialogBackgroundTintAsync(true));
        _ui.Host.RunFrame();

        Assert.True(tint.GameObject.ActiveSelf);
        // A fade that started over from 0 would fall below the halfway value on its first frame.
        Assert.True(Alpha(tint) >= halfWay, "The tint jumped back to " + Alpha(tint));
        _ui.RunUntil(() => shown.IsCompleted);
        Assert.Equal(0.5f, Alpha(tint), 2);
        _ui.Await(_ui.Stack.HideDialogBackgroundTintAsync);
        Assert.False(tint.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTintBlursTheBackgroundWhileShownAndTakesTheBlurAwayWithIt()
    {
        var blur = _ui.Resolve<PostProcessingVolumeManager>().Blur!;

        _ui.Await(() => _ui.Stack.ShowDialogBackgroundTintAsync(true));
        // Blur and mask amounts move in opposite directions: 5 and 0 while the tint is shown, 0
        // and 1 once it is hidden.
        Assert.Equal((5f, 0f), (blur.BlurAmount.Value, blur.BlurMaskAmount.Value));
        Assert.Equal(0.5f, Alpha(((UiStack)_ui.Stack).DialogBackgroundTint), 2);

        _ui.Await(_ui.Stack.HideDialogBackgroundTintAsync);
        Assert.Equal((0f, 1f), (blur.BlurAmount.Value, blur.BlurMaskAmount.Value));
    }

    /// <summary>
    /// Alpha is stored in steps of 1/255, so half strength is 127 or 128, about 0.498 or 0.502.
    /// Comparing to two decimals accepts both.
    /// </summary>
    private static float Alpha(Image image) => image.Color.A / 255f;
}

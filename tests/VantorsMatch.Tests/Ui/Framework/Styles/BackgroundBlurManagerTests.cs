/*
 * Checks that the blur manager animates a volume's blur settings, hands over cleanly between blur
 * and unblur, and restores overridden passes. The tests share no state, since xUnit makes a new
 * instance of the class, and so a new host, volume and manager, for each one. They drive the
 * manager and read the results straight from the blur settings object that they put into the
 * volume's profile.
 */
using Host.Loop;
using Host.RenderPasses;
using Host.Scenes;
using Host.Tweening;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Framework.Styles;

public sealed class BackgroundBlurManagerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly BlurPostProcessingVolume _blur = new();
    private readonly BackgroundBlurManager _manager;

    public BackgroundBlurManagerTests()
    {
        // Set before the manager is made, as these are the amounts an unblur has to come back to.
        _blur.BlurAmount.Value = 1f;
        _blur.BlurMaskAmount.Value = 0.8f;
        _manager = new BackgroundBlurManager(Volume(_blur), TweenRunner.Of(_host.Loop));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnUnblurTakesOverFromWhereAnInterruptedBlurGotAndReachesTheFirstAmountsInItsOwnTime()
    {
        var blurred = _host.Invoke(() => _manager.BlurBackgroundAsync(5f, 0f, 0.5f));
        // Stops the blur part of the way from 1 to 5 and from 0.8 to 0; the exact midpoints would
        // be 3 and 0.4, and the ranges below leave room for easing.
        _host.RunFrames(16);
        var (halfWayBlur, halfWayMask) = (_blur.BlurAmount.Value, _blur.BlurMaskAmount.Value);
        Assert.InRange(halfWayBlur, 2f, 4.5f);
        Assert.InRange(halfWayMask, 0.1f, 0.6f);

        var unblurred = _host.Invoke(() => _manager.UnblurBackgroundAsync(0.1f));
        _host.RunFrame();
        Assert.True(blurred.IsCompleted, "The interrupted blur's wait did not end");
        Assert.InRange(_blur.BlurAmount.Value, 1f, halfWayBlur + 0.01f);
        // From a halfway value of 3 the unblur must still be above 1.5 after one frame, so a
        // direct jump to 1 would fail.
        Assert.True(_blur.BlurAmount.Value > halfWayBlur - 1.5f, "The unblur jumped back instead of going back");
        _host.RunFrames(6);

        Assert.True(unblurred.IsCompletedSuccessfully);
        Assert.Equal((1f, 0.8f), (_blur.BlurAmount.Value, _blur.BlurMaskAmount.Value));
        // Neither the interrupted blur nor the finished unblur may leave a tween running.
        Assert.Equal(0, TweenRunner.Of(_host.Loop).ActiveCount);
    }

    [Fact]
    public void TwoOverridesAndOneRemovalLeaveThePassesTheFirstOverrideGave()
    {
        _manager.SetOverrideBlurredState(3);
        Assert.Equal((true, 3), (_blur.BlurPasses.OverrideState, _blur.BlurPasses.Value));
        _manager.SetOverrideBlurredState(4);

        // Removal switches the override off and puts back 3, the value that stood before the
        // second override, not the one before the first.
        _manager.RemoveOverriddenBlurredState();

        Assert.Equal((false, 3), (_blur.BlurPasses.OverrideState, _blur.BlurPasses.Value));
    }

    [Fact]
    public void AVolumeWithoutBlurSettingsCannotMakeAManager()
    {
        var volume = Volume(null);

        var refused = Assert.Throws<InvalidOperationException>(() => new BackgroundBlurManager(volume, TweenRunner.Of(_host.Loop)));

        Assert.Equal("Blur settings not found in the provided volume profile.", refused.Message);
    }

    /// <summary>
    /// The random part of the name gives every call a scene name of its own.
    /// </summary>
    private PostProcessingVolumeManager Volume(BlurPostProcessingVolume? blur) =>
        GlobalVolume(_host.Scenes.CreateScene("Volume" + Guid.NewGuid().ToString("N")), blur);

    /// <summary>A global volume whose profile holds the blur settings given, or none.</summary>
    internal static PostProcessingVolumeManager GlobalVolume(Scene scene, BlurPostProcessingVolume? blur)
    {
        var profile = new VolumeProfile();
        if (blur != null)
        {
            profile.Add(blur);
        }
        var volumeObject = scene.CreateGameObject("GlobalVolume");
        var volume = volumeObject.AddComponent<Volume>(v => v.Profile = profile);
        return volumeObject.AddComponent<PostProcessingVolumeManager>(m => m.Volume = volume);
    }
}

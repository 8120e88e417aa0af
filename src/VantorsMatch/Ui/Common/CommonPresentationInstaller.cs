using Host.Container;
using Host.Device;
using Host.Drawing;
using Host.RenderPasses;
using Host.Scenes;
using SharedModel.Logging;
using VantorsMatch.Economy.Design;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Framework.Styles;
using VantorsMatch.Ui.Framework.RenderFeatures;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// The root scope's services of the common presentation: the render textures, the renderers and their switch, the
/// global volume, the seamless background, the main camera, and the quality level with its detector and values.
/// </summary>
public sealed class CommonPresentationInstaller : IInstaller
{
    private readonly CommonPresentationScene? _scene;
    private readonly QualityLevelDetectorData _qualityData;
    private readonly EffectsMappingSo _effects;

    public CommonPresentationInstaller(CommonPresentationScene? scene, QualityLevelDetectorData qualityData, EffectsMappingSo effects)
    {
        ArgumentNullException.ThrowIfNull(qualityData);
        ArgumentNullException.ThrowIfNull(effects);
        _scene = scene;
        _qualityData = qualityData;
        _effects = effects;
    }

    /// <summary>Reads the shipped quality data and effects' mapping (a broken file throws here) and installs everything.</summary>
    public static void Configure(ContainerBuilder builder, CommonPresentationScene? scene, DesignReadAhead design) =>
        new CommonPresentationInstaller(scene, design.Take(QualityLevelDetectorData.Load), design.Take(LoadEffects)).Install(builder);

    /// <summary>The shipped mapping of the common effects to the templates drawn by code.</summary>
    public static EffectsMappingSo LoadEffects(string shippedDataPath) => EffectsMappingSo.Load(shippedDataPath, EffectTemplates.Common());

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (_scene != null)
        {
            builder.RegisterComponent(_scene.MainCamera).As<Camera>();
            builder.RegisterComponent(_scene.SeamlessBackground).As<ISeamlessBackgroundService>();
            builder.RegisterComponent(_scene.VolumeManager);
            // Over the global volume of the root scene, which the presentation brings.
            builder.Register<BackgroundBlurManager>(Lifetime.Singleton);
        }
        builder.Register<IRenderTextureService, RenderTextureService>(Lifetime.Singleton);
        builder.Register(resolver => new RendererDataManager(
            resolver.Resolve<RenderPipeline>(), VolumeStackOf(resolver), resolver.Resolve<ILoggerFactory>(),
            resolver.TryResolve<Camera>(out var camera) ? camera : null,
            resolver.TryResolve<SceneManager>(out var scenes) ? scenes.Layers : null), Lifetime.Singleton);

        builder.RegisterInstance(_effects);
        builder.Register<QualityLevelValues>(Lifetime.Singleton);
        builder.Register(resolver => CreateDetector(resolver), Lifetime.Singleton);
        builder.Register<IQualityLevelManager, QualityLevelManager>(Lifetime.Singleton);
    }

    private QualityLevelDetector CreateDetector(IObjectResolver resolver)
    {
        var levels = resolver.Resolve<QualityLevels>();
        // The designers' levels name the host's, lowest to highest.
        var names = _qualityData.QualityLevels.Select(level => level.Name).ToArray();
        if (names.Length > 0 && !names.SequenceEqual(levels.Names))
        {
            levels.SetNames(names);
        }
        var system = resolver.Resolve<ISystemInfoProvider>();
        // The game runs on the desktop, never on a handheld: a phone's own level choice stays off.
        var device = new QualityLevelDevice(system.DeviceModel, system.GraphicsDeviceName, QualityLevelDevice.CurrentSystemMemoryMb(),
            IsHandheld: false, system.IsEditor);
        return new QualityLevelDetector(_qualityData, levels, resolver.Resolve<QualityLevelValues>(), device, resolver.Resolve<ILoggerFactory>());
    }

    private static VolumeStack VolumeStackOf(IObjectResolver resolver) => VolumeStack.Of(resolver.Resolve<Host.Loop.MainLoop>());
}

using Host.Container;
using Host.Drawing;
using VantorsMatch.Economy.Design;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Common.SaveProgress;
using VantorsMatch.Ui.Common.Updates;
using VantorsMatch.Ui.Common.Visuals;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// The root scope's part of the common widgets: the booster catalogue and the booster tools' events, the sign-in looks, the info pages, the store link, the loading
/// view's template and the position converter (when the root scene has a main camera).
/// </summary>
public sealed class CommonWidgetsInstaller : IInstaller
{
    private readonly BoosterMappingsSo _boosters;
    private readonly UiSignInResultSo _signInResults;
    private readonly MetaInfo.MetaInfoDialogSo _metaInfoPages;

    public CommonWidgetsInstaller(BoosterMappingsSo boosters, UiSignInResultSo signInResults, MetaInfo.MetaInfoDialogSo metaInfoPages)
    {
        _boosters = boosters;
        _signInResults = signInResults;
        _metaInfoPages = metaInfoPages;
    }

    /// <summary>Reads the shipped widget data (a broken file throws here, naming it) and installs everything.</summary>
    public static void Configure(ContainerBuilder builder, DesignReadAhead design) =>
        new CommonWidgetsInstaller(design.Take(BoosterMappingsSo.Load), design.Take(UiSignInResultSo.Load),
            design.Take(MetaInfo.MetaInfoDialogSo.Load)).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_boosters).As<ISwitcherBoosterCollection>().AsSelf();
        builder.Register<BoosterToolEvents>(Lifetime.Singleton);
        builder.RegisterInstance(_signInResults);
        builder.RegisterInstance(_metaInfoPages);
        builder.RegisterInstance(new StoreLinkSettings());
        builder.Register<StoreLinkOpener>(Lifetime.Singleton);
        builder.RegisterInstance(new UiLoadingViewTemplate(UiLoadingView.CreateTemplate()));
        builder.Register(resolver => new UiPositionConverter(
            resolver.Resolve<Camera>(), resolver.TryResolve<UiCamera>(out var uiCamera) ? uiCamera : null), Lifetime.Singleton);
    }
}

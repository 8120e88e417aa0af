using Host.Container;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Services.Streaks;

/// <summary>The win streak's unlock and its info dialog's template, for the root scope.</summary>
public sealed class StreaksInstaller : Installer<StreaksInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<StreakService>(Lifetime.Singleton).As<IStreakService>();
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiStreakInfoDialog)), UiStreakInfoDialogView.CreateTemplate));
    }
}

/*
 * Registers the UI framework's services as singletons: the stack, screen, dialog and transition
 * factories and UiService unconditionally, the styles and the sound player only where the builder
 * holds none yet.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Ui.Framework.Dialog;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Framework;

/// <summary>The UI service with its stack and element factories, the current UI style and the UI's sound player.</summary>
public sealed class UiServiceInstaller : Installer<UiServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IUiStackFactory, UiAssetStackFactory>(Lifetime.Singleton);
        builder.Register<IUiScreenFactory, UiAssetScreenFactory>(Lifetime.Singleton);
        builder.Register<IUiDialogFactory, UiAssetDialogFactory>(Lifetime.Singleton);
        builder.Register<IUiTransitionFactory, UiAssetTransitionFactory>(Lifetime.Singleton);
        // A registration of IUiStyles made before this installer runs is kept; one made afterwards
        // is not seen by this check.
        if (!builder.Exists(typeof(IUiStyles)))
        {
            builder.Register<IUiStyles, UiStyles>(Lifetime.Singleton);
        }
        if (!builder.Exists(typeof(IUiSoundPlayer)))
        {
            builder.Register<IUiSoundPlayer, UiSoundPlayer>(Lifetime.Singleton);
        }
        // One registration answers to both the interface and the concrete type.
        builder.Register<UiService>(Lifetime.Singleton).As<IUiService>().AsSelf();
    }
}

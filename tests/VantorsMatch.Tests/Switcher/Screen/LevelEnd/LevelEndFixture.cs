using Host.Container;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Tests.Switcher.Screen.LevelEnd;

/// <summary>The common widgets' fixture with a silent dialog sound player, for placing the level-end dialogs.</summary>
internal static class LevelEndFixture
{
    public static WidgetFixture Widgets(Action<ContainerBuilder>? install = null) => new(builder =>
    {
        builder.RegisterInstance(InterfaceStub<IUiSoundPlayer>.With(("PlaySoundGroup", _ => null)));
        install?.Invoke(builder);
    });
}

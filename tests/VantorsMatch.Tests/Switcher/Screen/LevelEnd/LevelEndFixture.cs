/*
 * Builds a WidgetFixture with the stubs that level-end dialogs resolve: a sound player that does
 * nothing and a sprite map answering "matchable/red" for any objective. The caller's installer
 * runs last, on the same builder, to add its own registrations.
 */
using Host.Container;
using VantorsMatch.Economy.Objectives;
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
        var red = InterfaceStub<IUiSwitcherLevelObjectiveSettings>.With(("Sprite", _ => "matchable/red"));
        builder.RegisterInstance(InterfaceStub<IUiSwitcherObjectiveSpriteMap>.With(("Get", _ => red)));
        install?.Invoke(builder);
    });
}

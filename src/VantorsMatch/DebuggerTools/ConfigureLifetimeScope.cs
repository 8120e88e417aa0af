/*
 * Registers what a child scope needs to show its debug page. DebuggerToolsLifetimeScope calls Hub
 * or Switcher from CreateChild when that game state is entered. The console and the pin store
 * arrive as existing instances, so the child's DebugPinManager works on the same stored list as
 * the debug scope's own, while options, services and presenter belong to the child and end with
 * it.
 */
using Host.Container;
using Host.Gui;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the debug scope's child scopes of the hub and the board register.</summary>
public static class ConfigureLifetimeScope
{
    public static void Hub(ContainerBuilder builder, DebugConsole console, DebugPinStore pins)
    {
        builder.RegisterInstance(console);
        builder.RegisterInstance(pins);
        builder.RegisterEntryPoint<DebugPinManager>().AsSelf();
        builder.Register<HubDebugServices>(Lifetime.Singleton);
        builder.Register<HubWorldDebugServices>(Lifetime.Singleton);
        builder.Register<HubEventsDebugServices>(Lifetime.Singleton);
        builder.Register<HubDebugOptions>(Lifetime.Singleton);
        builder.RegisterEntryPoint<HubDebuggerPresenter>();
    }

    public static void Switcher(ContainerBuilder builder, DebugConsole console, DebugPinStore pins)
    {
        builder.RegisterInstance(console);
        builder.RegisterInstance(pins);
        builder.RegisterEntryPoint<DebugPinManager>().AsSelf();
        builder.Register<SwitcherDebugOptions>(Lifetime.Singleton);
        builder.RegisterEntryPoint<SwitcherDebuggerPresenter>();
    }
}

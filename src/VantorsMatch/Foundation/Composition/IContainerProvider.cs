using Host.Container;

namespace VantorsMatch.Foundation.Composition;

/// <summary>The container of the topmost scene scope, so that game states resolve from the newest scene.</summary>
public interface IContainerProvider
{
    /// <summary>The topmost scene scope's container; null while no scene scope is known.</summary>
    IObjectResolver? Container { get; }

    LifetimeScope? LifetimeScope { get; }
}

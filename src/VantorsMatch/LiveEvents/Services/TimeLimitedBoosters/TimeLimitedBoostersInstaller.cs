/*
 * Registers the booster service as a singleton, so its users share one loaded record instead of
 * holding copies that would save over each other.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Economy.Boosters;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;

/// <summary>The time-limited boosters' end times, for the root scope.</summary>
public sealed class TimeLimitedBoostersInstaller : Installer<TimeLimitedBoostersInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<ITimeLimitedBoosterService, TimeLimitedBoosterService>(Lifetime.Singleton);
    }
}

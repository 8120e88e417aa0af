/*
 * Bundles six injected references behind get-only properties, so an option class can take one
 * constructor parameter in place of six. The holder does no work and adds no state: the references
 * are stored exactly as given, without a null check, and stay the same for its lifetime. Time
 * travels with the event services, so options can reach the clock through the same object.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the hub page's live-event options work on: collections, Sky Trials, Ostrel's Challenge and the tournaments.</summary>
public sealed class HubEventsDebugServices
{
    public HubEventsDebugServices(ICollectionsService collections, ICollectionsTracker collectionsTracker, ISkyTrialsService skyTrials,
        IOstrelsChallengeService ostrelsChallenge, ITournamentService tournaments, ITimeProvider time)
    {
        Collections = collections;
        CollectionsTracker = collectionsTracker;
        SkyTrials = skyTrials;
        OstrelsChallenge = ostrelsChallenge;
        Tournaments = tournaments;
        Time = time;
    }

    public ICollectionsService Collections { get; }
    public ICollectionsTracker CollectionsTracker { get; }
    public ISkyTrialsService SkyTrials { get; }
    public IOstrelsChallengeService OstrelsChallenge { get; }
    public ITournamentService Tournaments { get; }
    public ITimeProvider Time { get; }
}

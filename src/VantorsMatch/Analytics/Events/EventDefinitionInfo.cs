/*
 * Supplies the collector's settings per environment and the table that turns a stored event's name
 * back into an empty record. A loader looks the name up in DeserializationTypes, calls the factory
 * and lets ReadEvent fill the result; each call must give a new record, since reading changes it
 * in place. A record class that is to be loaded again needs an entry here under its own EventName.
 * Names are compared ordinally, so "egp_used" and "egp_used3" are separate entries, and a name
 * added twice makes the table's initializer throw.
 */
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Analytics.Events;

/// <summary>The collector's addresses and keys, the analytics id, and the table from event name to record.</summary>
public readonly struct EventDefinitionInfo
{
    /// <summary>
    /// A compile-time constant, so using it does not build the table below; an assembly that refers
    /// to it holds the value itself and must be rebuilt to see a change.
    /// </summary>
    public const int AnalyticsId = 1000;

    // The order of the table is the order in which the record classes were added to the schema.
    private static readonly OrderedDictionary<string, Func<ITrackedEvent>> DeserializationTypeTable = new(StringComparer.Ordinal)
    {
        { ShopOpened.EventName, static () => new ShopOpened() },
        { TosPresented.EventName, static () => new TosPresented() },
        { LevelError.EventName, static () => new LevelError() },
        { DevicePerformanceMemoryPeaks.EventName, static () => new DevicePerformanceMemoryPeaks() },
        { TosCompleted.EventName, static () => new TosCompleted() },
        { AccountMerged.EventName, static () => new AccountMerged() },
        { LevelStart2.EventName, static () => new LevelStart2() },
        { DailyMissionCompleted.EventName, static () => new DailyMissionCompleted() },
        { Funnel.EventName, static () => new Funnel() },
        { SceneLoadingTime2.EventName, static () => new SceneLoadingTime2() },
        { AppClosed.EventName, static () => new AppClosed() },
        { AppLostFocus.EventName, static () => new AppLostFocus() },
        { EocEntered.EventName, static () => new EocEntered() },
        { EocRoundCompleted.EventName, static () => new EocRoundCompleted() },
        { WorldCompleted.EventName, static () => new WorldCompleted() },
        { LevelEnd4.EventName, static () => new LevelEnd4() },
        { AssetPlaced.EventName, static () => new AssetPlaced() },
        { DailyMissionStreakExtended.EventName, static () => new DailyMissionStreakExtended() },
        { AppOpen2.EventName, static () => new AppOpen2() },
        { AbTestAssigned4.EventName, static () => new AbTestAssigned4() },
        { AbTestEnabled4.EventName, static () => new AbTestEnabled4() },
        { AbTestStopped4.EventName, static () => new AbTestStopped4() },
        { MemoriesOpened.EventName, static () => new MemoriesOpened() },
        { MemoriesClosed.EventName, static () => new MemoriesClosed() },
        { EocReached2.EventName, static () => new EocReached2() },
        { InAppPurchaseFailed2.EventName, static () => new InAppPurchaseFailed2() },
        { AbTestDefaultValueAssigned2.EventName, static () => new AbTestDefaultValueAssigned2() },
        { AppGainedFocus2.EventName, static () => new AppGainedFocus2() },
        { DialogueSkipped.EventName, static () => new DialogueSkipped() },
        { DeleteAccountRequested.EventName, static () => new DeleteAccountRequested() },
        { CollectionsTierComplete.EventName, static () => new CollectionsTierComplete() },
        { CollectionsTimerExpired.EventName, static () => new CollectionsTimerExpired() },
        { EocCompleted.EventName, static () => new EocCompleted() },
        { QualitySettingChanged.EventName, static () => new QualitySettingChanged() },
        { DeviceQualityNotDetected.EventName, static () => new DeviceQualityNotDetected() },
        { ShopClosed.EventName, static () => new ShopClosed() },
        { ShopUnrolled.EventName, static () => new ShopUnrolled() },
        { AdEgpUsed2.EventName, static () => new AdEgpUsed2() },
        { MemoriesVisitedWorld.EventName, static () => new MemoriesVisitedWorld() },
        { ConsequenceClosed.EventName, static () => new ConsequenceClosed() },
        { GuiInteraction.EventName, static () => new GuiInteraction() },
        { AdFailed.EventName, static () => new AdFailed() },
        { DevicePerformanceFrameTime3.EventName, static () => new DevicePerformanceFrameTime3() },
        { TloOpened2.EventName, static () => new TloOpened2() },
        { TloClosed2.EventName, static () => new TloClosed2() },
        { TloPurchaseButtonClicked2.EventName, static () => new TloPurchaseButtonClicked2() },
        { SkytrialPlayerStart.EventName, static () => new SkytrialPlayerStart() },
        { SkytrialPlayerProgression.EventName, static () => new SkytrialPlayerProgression() },
        { SkytrialOpen2.EventName, static () => new SkytrialOpen2() },
        { EgpUsed.EventName, static () => new EgpUsed() },
        { HcTransaction5.EventName, static () => new HcTransaction5() },
        { ScTransaction.EventName, static () => new ScTransaction() },
        { EnteredBuildMode.EventName, static () => new EnteredBuildMode() },
        { PersonalizedAdsOptIn.EventName, static () => new PersonalizedAdsOptIn() },
        { ChallengeOpened.EventName, static () => new ChallengeOpened() },
        { ChallengeStarted.EventName, static () => new ChallengeStarted() },
        { ChallengePlayerProgression.EventName, static () => new ChallengePlayerProgression() },
        { EgpUsed3.EventName, static () => new EgpUsed3() },
        { EgpShown2.EventName, static () => new EgpShown2() },
        { InAppPurchase4.EventName, static () => new InAppPurchase4() },
        { FeatureUnlocked.EventName, static () => new FeatureUnlocked() },
    };

    /// <summary>
    /// The Dev name stands for the staging address of the endpoints. Like the three properties
    /// after it, this one stores nothing and asks EnvironmentEndpoints.Default on every access, so
    /// the values have a single home and a change of address or key belongs there, not here.
    /// </summary>
    public static string DefaultUrlDev => EnvironmentEndpoints.Default.AnalyticsUrlStaging;

    /// <summary>
    /// Goes together with EventApiKeyProd: address and key are separate properties, so a caller
    /// that picks the environment has to pick both from the same side.
    /// </summary>
    public static string DefaultUrlProd => EnvironmentEndpoints.Default.AnalyticsUrlProd;

    /// <summary>
    /// The staging key, to be used with DefaultUrlDev. Nothing in this type ties the two together,
    /// so switching one without the other compiles and mixes the environments.
    /// </summary>
    public static string EventApiKeyDev => EnvironmentEndpoints.Default.AnalyticsApiKeyStaging;

    /// <summary>
    /// The production key, read from the same Default endpoints object as DefaultUrlProd, which is
    /// the address it belongs to.
    /// </summary>
    public static string EventApiKeyProd => EnvironmentEndpoints.Default.AnalyticsApiKeyProd;

    /// <summary>
    /// Event name to an empty record of its class (for a record whose members are all optional, the one made without
    /// arguments), for loading stored events. Only the records listed here can come back from stored text; any other
    /// name is read as an outdated record and no type is ever looked up by name.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<ITrackedEvent>> DeserializationTypes => DeserializationTypeTable;
}

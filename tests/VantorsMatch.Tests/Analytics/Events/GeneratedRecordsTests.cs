/*
 * Holds the analytics records to one stored format. Constructed has one filled sample per event,
 * RecordFixture has the expected name and JSON, and EventDefinitionInfo supplies the empty record
 * that a stored name is read into. The main theory joins the three by event name: it writes the
 * sample, reads the fixture text into the empty record and compares both. Further tests cover
 * unusual values, absent optional keys, refused input, null arguments and printed text. A new
 * event needs its entry at the same position in the sample array, the fixture and the table, and
 * the expected count raised.
 */
using System.Globalization;
using Newtonsoft.Json;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Storage.Player;
using GameStateId = VantorsMatch.Analytics.Events.GameStateId;
using MissionType = SharedModel.DailyMissions.DailyMissionType;

namespace VantorsMatch.Tests.Analytics.Events;

public class GeneratedRecordsTests
{
    // Every record built with its member-wise constructor, in the order of the fixture and the event-name table.
    private static readonly ITrackedEvent[] Constructed =
    [
        new ShopOpened(EntryPoint.TopBar, 250L, 12.5f),
        new TosPresented(),
        new LevelError("LiveLevelData/1/level_0042.json", 1, 42),
        new DevicePerformanceMemoryPeaks(GameStateId.Hub, "W2", 123456790f, 419430400f, 20971520f),
        new TosCompleted(),
        new AccountMerged("a1b2c3", "d4e5f6"),
        new LevelStart2(1714638645L, true, false, true, 12, 1, 5000000000L, 1, "brick,20,matchableR,30", 25, 4, 3),
        new DailyMissionCompleted(true, 3, "SwitcherCreateAnySpecial"),
        new Funnel("FTUE part 1", 4, 2, "swipe_level_1", 7),
        new SceneLoadingTime2("Hub", 1234),
        new AppClosed(),
        new AppLostFocus(),
        new EocEntered(tournamentId: "0f8fad5b-d9cb-469f-a165-70867728950e", tournamentProgressionId: 20001),
        new EocRoundCompleted(3, tournamentId: "0f8fad5b-d9cb-469f-a165-70867728950e", tournamentProgressionId: 20001),
        new WorldCompleted(3),
        new LevelEnd4("Fail", 1714638645L, 12, 1, 5000000000L, 1, 2, 1, 0, 95, 1, 0, 0, 3, "brick,20,5,matchableR,30,0", 6, 2, 1, 2, 1, 0, 1.5f, 1, 3, "BombBomb,2,VantorsSnake,1", scLeft: 480),
        new AssetPlaced(true, 2, "fountain"),
        new DailyMissionStreakExtended(5),
        new AppOpen2("Linux 6.8", "Desktop", "en-GB", "llvmpipe", "OpenGL 4.5"),
        new AbTestAssigned4("egp_ads", 3, 2),
        new AbTestEnabled4("egp_offers", 0, 1),
        new AbTestStopped4("egp_ads", 1, 0),
        new MemoriesOpened(),
        new MemoriesClosed(),
        new EocReached2(),
        new InAppPurchaseFailed2(4, "com.vantors.match.gold_1", "com.vantors.match.gold_1", "com.vantors.match.gold_1", 4990000L, "EUR"),
        new AbTestDefaultValueAssigned2("ostrels_challenge"),
        new AppGainedFocus2(),
        new DialogueSkipped(worldIndex: 1, dialogueStep: "W1_0_0"),
        new DeleteAccountRequested(),
        new CollectionsTierComplete(false, 1, CollectionsEventType.CollectingRed, 86399),
        new CollectionsTimerExpired(0.5f),
        new EocCompleted(7, tournamentId: "0f8fad5b-d9cb-469f-a165-70867728950e", tournamentProgressionId: 20001),
        new QualitySettingChanged(2, false),
        new DeviceQualityNotDetected("Desktop", "llvmpipe"),
        new ShopClosed(ShopClosed.ImpressionList(["BundlePanel", "GoldPanel1", "CloseButton"]), ShopClosed.ImpressionList(["com.vantors.match.bundle", "com.vantors.match.gold_1"])),
        new ShopUnrolled(),
        new AdEgpUsed2(1714638645L, 12, 1, 5000000000L, 1, 1, "none", 16.0, "estimated", "GB", 0.0125, abTest: "B", segmentName: "whales"),
        new MemoriesVisitedWorld(worldId: "W2"),
        new ConsequenceClosed(true, "1,4", ConsequencePopUpType.EndGame),
        new GuiInteraction(UiElement.EgpAd),
        new AdFailed("No fill", 204),
        new DevicePerformanceFrameTime3(GameStateId.Switcher, "1-42", 1, 2, 3, 4, 500, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16),
        new TloOpened2("com.vantors.match.starter", TloType.Starter, TloOpenReason.AutomaticLevel, 12, 1, 1439L),
        new TloClosed2("com.vantors.match.starter", TloType.Starter, "purchase", 1439L, 12, progressionId: 1),
        new TloPurchaseButtonClicked2("com.vantors.match.starter", TloType.Starter, 1439L, 12, progressionId: 1),
        new SkytrialPlayerStart(skytrialName: "sky_trials_1", skytrialStartTimestamp: 1714638600L, timeLeftInMinutes: 2880, levelOrdinal: 12, progressionId: 1, isTutorial: false),
        new SkytrialPlayerProgression(ProgressionStatus.WinLevel, skytrialName: "sky_trials_1", skytrialStartTimestamp: 1714638600L, timeLeftInMinutes: 2880, levelOrdinal: 11, progressionId: 1, gameRoundId: 1714638645L, skytrialStage: 2, eventEnded: false),
        new SkytrialOpen2(EventEntryPoint.UserTap, skytrialName: "sky_trials_1", timeLeftInMinutes: 2880, levelOrdinal: 12, progressionId: 1),
        new EgpUsed(1714638645L, 12, 1, 5000000000L, 1, "com.vantors.match.egp", 1),
        new HcTransaction5(GoldTransactionId.EgpExtraMoves, 0L, 90L, 410L, 12, 1, gameRoundId: 1714638645L),
        new ScTransaction(GoldTransactionId.PlaceBuilding, 0, 150, 330, 1, 12),
        new EnteredBuildMode(2, 330, 410, 5, 1, 12, false),
        new PersonalizedAdsOptIn(true),
        new ChallengeOpened("OstrelsChallenge", 1714638600, 119, 12, 1),
        new ChallengeStarted("OstrelsChallenge", 1714638601, 119, 12, 1),
        new ChallengePlayerProgression("OstrelsChallenge", 1714638900, 114, 12, 1, ProgressionStatus.WinLevel, false, challengeStage: 1),
        new EgpUsed3(1714638645L, 12, 1, 5000000000L, "com.vantors.match.egp", 2, 0),
        new EgpShown2(1714638645L, 12, 1, 5000000000L, "com.vantors.match.dynamic_egp", 2, 2),
        new InAppPurchase4("com.vantors.match.gold_1", "com.vantors.match.gold_1", "com.vantors.match.gold_1", 4990000L, "EUR", "Linux 6.8", "Desktop", PurchaseSourceType.MainScreen),
        new FeatureUnlocked("0,1,7,"),
    ];

    /// <summary>
    /// The rows hand out the instances of Constructed themselves, not copies, so a test that uses
    /// them must not change a record.
    /// </summary>
    public static TheoryData<ITrackedEvent> AllRecords() => new(Constructed);

    /// <summary>
    /// Each row is a record with the exact text it must write and read back. A whole float keeps
    /// its fraction (2f gives 2.0), because the reader refuses an integer there. 16_777_217f gives
    /// 16777216.0, since a 32-bit float can't hold the odd number above 2^24. Enum values without a
    /// name, such as (TloType)9, pass through as plain numbers. NaN and the infinities become
    /// quoted text. Unset optional members drop their key, so an empty DialogueSkipped is just {}.
    /// </summary>
    public static TheoryData<ITrackedEvent, string> Quirks() => new()
    {
        { new MemoriesClosed(), "{}" },
        { new WorldCompleted(3), "{\"world_index\":3}" },
        { new DialogueSkipped(), "{}" },
        { new CollectionsTimerExpired(2f), "{\"completion_percentage\":2.0}" },
        { new CollectionsTimerExpired(0.1f), "{\"completion_percentage\":0.1}" },
        { new DevicePerformanceMemoryPeaks(GameStateId.Boot, "", 16_777_217f, 1f, 0f), "{\"game_state_id\":1,\"context\":\"\",\"peak_used_memory\":16777216.0,\"peak_total_memory\":1.0,\"peak_allocated_memory\":0.0}" },
        { new AdFailed("", -1), "{\"error_message\":\"\",\"error_code\":-1}" },
        { new TloOpened2("tlo", (TloType)9, (TloOpenReason)7, 1, 1, 0), "{\"tlo_name\":\"tlo\",\"tlo_type\":9,\"reason\":7,\"level_ordinal\":1,\"progression_id\":1,\"time_left_in_minutes\":0}" },
        { new TloClosed2("tlo", TloType.None, "close", 0, 1), "{\"tlo_name\":\"tlo\",\"tlo_type\":0,\"trigger\":\"close\",\"time_left_in_minutes\":0,\"level_ordinal\":1}" },
        { new DailyMissionCompleted(false, 1, MissionType.SwitcherCreateAnySpecial.ToString()), "{\"streak_reached\":false,\"mission_number\":1,\"daily_mission_type\":\"SwitcherCreateAnySpecial\"}" },
        { new ChallengePlayerProgression(ChallengeEventRecord.CHALLENGE_NAME, 0, 0, 1, 1, ProgressionStatus.FailLevel, true), "{\"challenge_name\":\"OstrelsChallenge\",\"challenge_start_timestamp\":0,\"time_left_in_minutes\":0,\"level_ordinal\":1,\"progression_id\":1,\"progression_status\":0,\"challenge_ended\":true}" },
        { new SkytrialPlayerProgression(ProgressionStatus.FailLevel), "{\"progression_status\":0}" },
        { new HcTransaction5(GoldTransactionId.ServerSync, 0, 30, 70, 0, 0), "{\"hc_transaction_source\":20,\"inflow_to_player\":0,\"outflow_from_player\":30,\"player_gold_after_transaction\":70,\"level_ordinal\":0,\"progression_id\":0}" },
        { new AdEgpUsed2(1, 1, 1, 1, 1, 1, "n", double.NaN, "p", "c", double.NegativeInfinity), "{\"game_round_id\":1,\"level_ordinal\":1,\"progression_id\":1,\"level_version\":1,\"mapping_id\":1,\"egp_nr_in_gameround\":1,\"ad_network\":\"n\",\"revenue\":\"NaN\",\"revenue_precision\":\"p\",\"country\":\"c\",\"lifetime_revenue\":\"-Infinity\"}" },
    };

    [Fact]
    public void TheTableNamesEachOfTheSixtyOneRecordsOnceInTheFixturesOrder()
    {
        // The count catches an entry added to or removed from the table, even when the fixture was
        // changed along with it.
        Assert.Equal(61, EventDefinitionInfo.DeserializationTypes.Count);
        // Both comparisons are by position, so the same names in another order fail too. The
        // second one also ties the sample array to the fixture, which keeps a record from being
        // left out of the main theory.
        Assert.Equal(RecordFixture.Records.Select(r => r.Name), EventDefinitionInfo.DeserializationTypes.Keys);
        Assert.Equal(RecordFixture.Records.Select(r => r.Name), Constructed.Select(r => r.GetEventName()));
    }

    [Theory]
    [MemberData(nameof(AllRecords))]
    public void ARecordWritesItsKeysInSchemaOrderAndReadsBackEqualWithItsSize(ITrackedEvent record)
    {
        var name = record.GetEventName();
        // The expected text comes from the fixture and not from the record, so a mistake made
        // alike in writing and reading still shows.
        var json = RecordFixture.JsonOf(name);

        // The table is indexed by the record's own event name and the factory is called at once,
        // which gives an empty record of the matching type.
        var read = EventDefinitionInfo.DeserializationTypes[name]();
        read.ReadEvent(JsonExtensions.NewReader(json));

        Assert.Equal(json, Write(record));
        // The size counts two bytes for each UTF-16 character of the JSON, so {} is 4 bytes.
        Assert.Equal(json.Length * sizeof(char), record.GetMessageSizeInBytes());
        Assert.Equal(record, read);
        // Equal records must also hash alike, or they would be lost as keys of a dictionary or
        // set.
        Assert.Equal(record.GetHashCode(), read.GetHashCode());
        // The cast is needed because with does not work on the interface. The copy still has the
        // runtime type of the sample, and record equality compares that type as well as the
        // members.
        Assert.Equal(record, ((GeneratedRecord)record) with { });
        // Of all the samples only tos_presented may answer true; a second flushing event would
        // need this condition widened.
        Assert.Equal(name == TosPresented.EventName, record.IsFlushEvent());
        // Class and event name must match by rule, version digit included: level_end4 belongs to
        // LevelEnd4. Renaming a class alone fails here.
        Assert.Equal(record.GetType().Name, Pascal(name));
    }

    [Theory]
    [MemberData(nameof(Quirks))]
    public void OddMembersKeepTheirFormAndReadBack(ITrackedEvent record, string json)
    {
        var read = EventDefinitionInfo.DeserializationTypes[record.GetEventName()]();
        read.ReadEvent(JsonExtensions.NewReader(json));

        Assert.Equal(json, Write(record));
        Assert.Equal(json.Length * sizeof(char), record.GetMessageSizeInBytes());
        // This holds for NaN as well, since record equality goes through Equals, where NaN equals
        // NaN, and not through the == operator.
        Assert.Equal(record, read);
    }

    [Fact]
    public void SettingAnOptionalMemberResizesTheRecordAtOnce()
    {
        var record = new MemoriesVisitedWorld();
        // With no world id the record is {}, two characters and so 4 bytes.
        Assert.Equal(4, record.GetMessageSizeInBytes());

        record.WorldId = "w";
        // {"world_id":"w"} has 16 characters, so 32 bytes. The setter has to bring the size up to
        // date, as nothing was written in between.
        Assert.Equal(32, record.GetMessageSizeInBytes());

        // Empty text is a value and not an absent one: the key stays with "" and the record
        // differs from one whose WorldId is null.
        record.WorldId = "";
        Assert.Equal("{\"world_id\":\"\"}", Write(record));
        Assert.NotEqual(new MemoriesVisitedWorld(), record);
    }

    /// <summary>
    /// The message depends on where reading stops. A required key missing in the middle is named
    /// when the next key turns up in its place, as progression_id is when time_left_in_minutes
    /// comes first. Missing at the end, it is listed as not set. A key left over once the last
    /// field is filled gives PropertyName where EndObject was due. That is also why dialogue_step
    /// before world_index fails although both are optional: matching dialogue_step passes
    /// world_index for good.
    /// </summary>
    [Theory]
    [InlineData(CollectionsTimerExpired.EventName, "{\"completion_percentage\":2}", "Error reading offline storage event collections_timer_expired field should be a Float but is a Integer")]
    [InlineData(TloOpened2.EventName, "{\"tlo_name\":\"t\",\"tlo_type\":1,\"reason\":1,\"level_ordinal\":1,\"time_left_in_minutes\":5}", "Error reading offline storage event tlo_opened2 expected field progression_id which was not read")]
    [InlineData(AbTestAssigned4.EventName, "{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":3}", "Error reading offline storage event ab_test_assigned4 These fields were not set by the processor ab_test_case ")]
    [InlineData(AbTestAssigned4.EventName, "{\"ab_test_version\":3,\"ab_test_name\":\"egp_ads\",\"ab_test_case\":2}", "Error reading offline storage event ab_test_assigned4 expected field ab_test_name which was not read")]
    [InlineData(AbTestAssigned4.EventName, "{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":\"3\",\"ab_test_case\":2}", "Error reading offline storage event ab_test_assigned4 field should be a Integer but is a String")]
    [InlineData(AbTestAssigned4.EventName, "{\"ab_test_name\":\"egp_ads\",\"ab_test_version\":3,\"ab_test_case\":2,\"extra\":1}", "Error reading offline storage event ab_test_assigned4. Expected to read EndObject but found PropertyName")]
    [InlineData(DialogueSkipped.EventName, "{\"dialogue_step\":\"a\",\"world_index\":1}", "Error reading offline storage event dialogue_skipped. Expected to read EndObject but found PropertyName")]
    [InlineData(LevelError.EventName, "[]", "Error reading offline storage event level_error. Expected to read StartObject but found StartArray")]
    public void AnObjectThatIsNotTheRecordsOwnIsRefusedAndLeavesTheRecordEmpty(string eventName, string json, string message)
    {
        var record = EventDefinitionInfo.DeserializationTypes[eventName]();

        var error = Assert.Throws<InvalidOperationException>(() => record.ReadEvent(JsonExtensions.NewReader(json)));

        Assert.Equal(message, error.Message);
        // Some of these inputs start with good keys, such as ab_test_name in the row without
        // ab_test_case. The record must stay empty even so, which means values are assigned only
        // after the whole object has been read.
        Assert.Equal(EventDefinitionInfo.DeserializationTypes[eventName](), record);
    }

    [Fact]
    public void OptionalKeysMayBeMissingAndTheRestReadsBack()
    {
        var closed = new TloClosed2();
        closed.ReadEvent(JsonExtensions.NewReader("{\"tlo_name\":\"t\",\"tlo_type\":1,\"trigger\":\"close\",\"time_left_in_minutes\":5,\"level_ordinal\":2}"));

        // A missing optional key leaves the member null and not 0, so it can be told apart from a
        // stored zero.
        Assert.Null(closed.ProgressionId);
        Assert.Equal(new TloClosed2("t", TloType.Starter, "close", 5, 2), closed);
    }

    [Fact]
    public void AnIntegerTooLargeForItsMemberIsAnOverflow()
    {
        // 2147483648 is one above int.MaxValue. The token is a valid integer, so the kind check
        // lets it through and the conversion to the int member throws, with another exception type
        // than the refusals above.
        Assert.Throws<OverflowException>(() => new WorldCompleted().ReadEvent(JsonExtensions.NewReader("{\"world_index\":2147483648}")));
    }

    /// <summary>
    /// The texts are checked in parameter order. In the second row precision and country are both
    /// null, and revenuePrecision is the one named because it comes first.
    /// </summary>
    [Theory]
    [InlineData("adNetwork", null, "p", "c")]
    [InlineData("revenuePrecision", "n", null, null)]
    [InlineData("country", "n", "p", null)]
    public void ARequiredTextCannotBeMissingAndTheFirstMissingOneIsNamed(string parameter, string? network, string? precision, string? country)
    {
        var error = Assert.Throws<ArgumentNullException>(() => new AdEgpUsed2(1, 1, 1, 1, 1, 1, network!, 1.0, precision!, country!, 1.0));

        Assert.Equal(parameter, error.ParamName);
        // Only the start is compared, because ArgumentNullException adds the parameter name to the
        // end of its message.
        Assert.StartsWith(parameter + " is not nullable", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Printed))]
    public void ARecordPrintsItsMembersByName(ITrackedEvent record, string text)
    {
        Assert.Equal(text, record.ToString());
    }

    /// <summary>
    /// Members print in declared order under their C# names, not their JSON keys, and enums by
    /// name. A null prints as nothing, which leaves the two spaces after "DialogueStep =", and a
    /// record without members prints as { }.
    /// </summary>
    public static TheoryData<ITrackedEvent, string> Printed() => new()
    {
        { new AssetPlaced(true, 2, "fountain"), "AssetPlaced { IsPremium = True, WorldIndex = 2, AssetId = fountain }" },
        { new MemoriesClosed(), "MemoriesClosed { }" },
        { new DialogueSkipped(4), "DialogueSkipped { WorldIndex = 4, DialogueStep =  }" },
        { new GuiInteraction(UiElement.SupportChat), "GuiInteraction { UiElement = SupportChat }" },
    };

    /// <summary>
    /// Raises the first letter of each part and joins them: shop_opened gives ShopOpened,
    /// hc_transaction5 gives HcTransaction5. An empty part, as from a double underscore, would
    /// throw on part[0].
    /// </summary>
    private static string Pascal(string eventName) =>
        string.Concat(eventName.Split('_').Select(part => char.ToUpperInvariant(part[0]) + part[1..]));

    /// <summary>
    /// Gives the compact JSON of a record. The invariant culture keeps the text independent of the
    /// machine's settings, and the JSON writer is closed before the text is taken.
    /// </summary>
    private static string Write(ITrackedEvent record)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            record.WriteEvent(writer);
        }

        return text.ToString();
    }
}

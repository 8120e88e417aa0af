/*
 * Turns the shipped design folder into one linked DesignData, or throws on the first broken file.
 * Load reads the files one after another with a shared serializer and passes them to one
 * DesignLinker, whose catalogue of set pieces grows from the progression file and serves the later
 * ones. Once all links stand, the rewards are converted as a trial, and only then is the result
 * assembled. Read and Convert turn file, JSON and conversion failures into a DesignDataException
 * that names the file.
 */
using Newtonsoft.Json;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Economy.Design;

/// <summary>
/// Reads every design file of the shipped data, checks and links them, and builds the world model, all before
/// anything is handed out: a broken file throws a <see cref="DesignDataException"/> naming it, and nothing of the
/// design data is used.
/// </summary>
public static class DesignDataLoader
{
    /// <param name="isPictureDrawn">Whether the game's art draws a picture under a key: a picture the files name that nothing draws is refused.</param>
    public static DesignData Load(string shippedDataPath, ILoggerFactory loggerFactory, Func<string, bool> isPictureDrawn)
    {
        ArgumentNullException.ThrowIfNull(shippedDataPath);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        ArgumentNullException.ThrowIfNull(isPictureDrawn);
        var folder = Path.Combine(shippedDataPath, DesignFiles.FOLDER_NAME);
        // The linker needs the string tables to resolve the localized names in the design files,
        // so they are set up before it.
        var strings = new LocalizationTables(
            Path.Combine(shippedDataPath, LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(loggerFactory), loggerFactory);
        var serializer = DesignJson.CreateSerializer();
        var linker = new DesignLinker(strings, isPictureDrawn);

        // Must stay the first file linked: linking it fills the set-piece catalogue, and a
        // set-piece reward in any later file is refused if its id is not there yet.
        var progression = Read<GameProgressionDataSo>(serializer, folder, DesignFiles.GAME_PROGRESSION_DATA);
        linker.LinkProgression(progression);
        var model = Convert(DesignFiles.GAME_PROGRESSION_DATA, () =>
        {
            var data = progression.GetGameProgressionData();
            // The service is built only for the checks it makes on construction, such as refusing
            // two worlds of one id, and is then dropped. Inside Convert such a refusal becomes an
            // error naming the progression file.
            _ = new GameProgressionDataService(data);
            return data;
        });

        var chests = Read<ChestTierMapSo>(serializer, folder, DesignFiles.CHEST_TIER_MAP);
        linker.LinkChestTierMap(chests);
        var ostrels = Read<OstrelsChallengeRewardsPoolSo>(serializer, folder, DesignFiles.OSTRELS_CHALLENGE_REWARDS_POOL);
        linker.LinkOstrelsChallengeRewards(ostrels);
        // Read before the missions config, which receives this object as its reward source.
        var missionRewards = Read<DailyMissionsRewardSo>(serializer, folder, DesignFiles.DAILY_MISSIONS_REWARD);
        linker.LinkDailyMissionRewards(missionRewards);
        var missions = Read<DailyMissionsConfig>(serializer, folder, DesignFiles.DAILY_MISSIONS_CONFIG);
        linker.LinkDailyMissions(missions, missionRewards);
        var tournament = Read<EndOfContentSo>(serializer, folder, DesignFiles.END_OF_CONTENT);
        linker.LinkEndOfContent(tournament);
        // This file is a bare JSON list, so it can hold nulls that the type argument does not
        // show. LinkEventLevels refuses them, which is why the lists are passed on with a
        // null-forgiving mark.
        var levelLists = Read<List<EndOfContentLevelsSo>>(serializer, folder, DesignFiles.END_OF_CONTENT_LEVELS);
        var levelConfigs = Read<EventLevelConfigsSo>(serializer, folder, DesignFiles.EVENT_LEVEL_CONFIGS);
        linker.LinkEventLevels(levelLists!, levelConfigs);
        var elements = Read<SwitcherElementMapSo>(serializer, folder, DesignFiles.SWITCHER_ELEMENT_MAP);
        linker.LinkElementMap(elements);
        // Has no link step, so only the JSON rules check this file.
        var streaks = Read<StreakVisualElementsSo>(serializer, folder, DesignFiles.STREAK_VISUAL_ELEMENTS);
        var skyTrials = Read<SkyTrialsEventConfig>(serializer, folder, DesignFiles.SKY_TRIALS_EVENT_CONFIG);
        DesignLinker.LinkSkyTrials(skyTrials);
        var challenge = Read<OstrelsChallengeEventConfig>(serializer, folder, DesignFiles.OSTRELS_CHALLENGE_EVENT_CONFIG);
        // Takes the pool loaded above, because the challenge keeps a reference to it and is
        // checked against its bundles.
        DesignLinker.LinkOstrelsChallenge(challenge, ostrels);
        var collections = Read<CollectionEventConfig>(serializer, folder, DesignFiles.COLLECTION_EVENT_CONFIG);
        // The chest map must be loaded by now, since tiers with several rewards are checked
        // against its chest tiers.
        linker.LinkCollections(collections, chests);
        var genericViews = Read<SwitcherGenericMissionViewDataSo>(serializer, folder, DesignFiles.GENERIC_MISSION_VIEW_DATA);
        linker.LinkMissionViewData(DesignFiles.GENERIC_MISSION_VIEW_DATA, genericViews);
        var levelViews = Read<SwitcherCompleteLevelMissionViewDataSo>(serializer, folder, DesignFiles.COMPLETE_LEVEL_MISSION_VIEW_DATA);
        linker.LinkMissionViewData(DesignFiles.COMPLETE_LEVEL_MISSION_VIEW_DATA, levelViews);
        var specialViews = Read<SwitcherCreateSpecialMissionViewDataSo>(serializer, folder, DesignFiles.CREATE_SPECIAL_MISSION_VIEW_DATA);
        linker.LinkMissionViewData(DesignFiles.CREATE_SPECIAL_MISSION_VIEW_DATA, specialViews);
        var colourViews = Read<SwitcherDestroyMatchableMissionViewDataSo>(serializer, folder, DesignFiles.DESTROY_MATCHABLE_MISSION_VIEW_DATA);
        linker.LinkMissionViewData(DesignFiles.DESTROY_MATCHABLE_MISSION_VIEW_DATA, colourViews);
        var unlocks = Read<NewFeatureUnlockDataSo>(serializer, folder, DesignFiles.NEW_FEATURE_UNLOCK_DATA);
        linker.LinkNewFeatureUnlocks(unlocks);

        // Every reward of every file converts now, so that no flow meets a broken one later.
        ConvertRewards(DesignFiles.CHEST_TIER_MAP, []);
        // Runs after all linking, when set-piece rewards already hold the piece they name.
        ConvertRewards(DesignFiles.OSTRELS_CHALLENGE_REWARDS_POOL, Bundles(ostrels));
        ConvertRewards(DesignFiles.DAILY_MISSIONS_REWARD, missionRewards.DailyMissionRewards.Select(set => set.Rewards));
        // Both lists of placements go through one conversion, so an error names the file but not
        // which list it came from.
        ConvertRewards(DesignFiles.END_OF_CONTENT,
            tournament.EarlyJoinersRewardsList.Concat(tournament.LateJoinersRewardsList).Select(entry => entry.Rewards));
        ConvertRewards(DesignFiles.COLLECTION_EVENT_CONFIG,
            collections.CollectionEvents.SelectMany(definition => definition.RewardTiers).Select(tier => tier.Rewards));

        return new DesignData(progression, model, chests, ostrels, missions, missionRewards, tournament, levelLists,
            levelConfigs, elements, streaks, skyTrials, challenge, collections, genericViews, levelViews, specialViews, colourViews, unlocks);
    }

    /// <summary>
    /// Reads the whole text first and parses it second, so that an unreadable file and malformed
    /// JSON give different messages. The entry is empty in both cases because no path is known yet;
    /// a JSON error carries its position in its own message.
    /// </summary>
    internal static T Read<T>(JsonSerializer serializer, string folder, string file)
        where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(folder, file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder ends up here too, as both exceptions derive from
            // IOException.
            throw new DesignDataException(file, string.Empty, "it cannot be read: " + exception.Message, exception);
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            // Deserialize gives null for an empty file or a bare JSON null. The exception thrown
            // for it is no JsonException, so the catch below lets it through unchanged.
            return serializer.Deserialize<T>(reader)
                ?? throw new DesignDataException(file, string.Empty, "it holds no " + typeof(T).Name);
        }
        catch (JsonException exception)
        {
            throw new DesignDataException(file, string.Empty, exception.Message, exception);
        }
    }

    private static T Convert<T>(string file, Func<T> convert)
    {
        try
        {
            return convert();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // Only these two kinds, with the types derived from them, count as bad data. Anything
            // else leaves Load as it was thrown.
            throw new DesignDataException(file, string.Empty, exception.Message, exception);
        }
    }

    /// <summary>
    /// The sequences passed in are lazy and are walked inside Convert, so an argument or state
    /// error raised while walking them is wrapped as well. The returned value only satisfies
    /// Convert's signature.
    /// </summary>
    private static void ConvertRewards(string file, IEnumerable<RewardsData> lists) => Convert(file, () =>
    {
        foreach (var list in lists)
        {
            // The converted rewards are dropped; what matters is that a bad one throws during
            // loading.
            list.GetRewards();
        }
        return true;
    });

    /// <summary>
    /// Flattens the sets into the reward lists of their bundles. LinkOstrelsChallengeRewards has by
    /// then refused missing sets, bundles and reward lists.
    /// </summary>
    private static IEnumerable<RewardsData> Bundles(OstrelsChallengeRewardsPoolSo pool) =>
        pool.SetRewardsPool.SelectMany(set => set.RewardsPool).Select(bundle => bundle.Rewards);
}

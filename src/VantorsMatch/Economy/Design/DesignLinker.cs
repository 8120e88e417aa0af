/*
 * Validates the deserialized design assets and fills in the references that the JSON gives only as
 * ids or names. Each public method handles one asset, or a pair that refer to each other, and
 * walks it with its own DesignCheck, whose path of labels tells an error where it happened. The
 * walks end in a few shared helpers for rewards, strings, pictures and schedules. LinkProgression
 * must run before any method that links rewards, because it fills the set-piece catalogue they
 * search. Linking writes into the assets themselves, and the first problem throws.
 */
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Storage.Synced.OstrelsChallenge;

namespace VantorsMatch.Economy.Design;

/// <summary>
/// Checks the loaded design files for what their JSON form cannot say and links what they name by id: set pieces,
/// string-table entries, excluded missions, level lists. The set-piece catalogue comes from the progression file,
/// so that file is linked first.
/// </summary>
internal sealed class DesignLinker
{
    /// <summary>
    /// Asked whether a string reference exists, and for the id behind a key.
    /// </summary>
    private readonly LocalizationTables _strings;
    private readonly Func<string, bool> _isPictureDrawn;
    /// <summary>
    /// Set pieces by exact, case-sensitive id. Filled by AddSetPiece during LinkProgression and
    /// searched by LinkReward for every file after it.
    /// </summary>
    private readonly Dictionary<string, SetPieceSo> _setPieces = new(StringComparer.Ordinal);

    /// <param name="isPictureDrawn">Whether the game's art draws a picture under a key; the pictures the files name must be drawn.</param>
    public DesignLinker(LocalizationTables strings, Func<string, bool> isPictureDrawn)
    {
        _strings = strings;
        _isPictureDrawn = isPictureDrawn;
    }

    /// <summary>Records the JSON form requires are there already; lists may hold a null, and reward lists may be null.</summary>
    public void LinkProgression(GameProgressionDataSo data)
    {
        var check = new DesignCheck(DesignFiles.GAME_PROGRESSION_DATA);
        // Every piece is known before any reward names one, wherever in the file the two stand. Two worlds of one id
        // are left to the world model's index, which refuses them when the loader builds it.
        check.Each("progression", data.Progressions, progression =>
            check.Each("world", progression.Worlds, world =>
                check.Each("unlockable set piece", world.UnlockableSetPieces, unlockable =>
                    check.At("setPiece", unlockable.SetPiece, piece => AddSetPiece(check, piece))),
                world => world.Id));
        // Pieces listed here share one id space with those inside worlds, so an id found in both
        // places is refused as a duplicate.
        check.Each("set piece", data.SetPieces, piece => AddSetPiece(check, piece), piece => piece.Id);

        // Second walk, now that the catalogue is complete: it resolves names and rewards.
        check.Each("progression", data.Progressions, progression =>
            check.Each("world", progression.Worlds, world =>
            {
                check.At("nameLocalizedString", world.NameLocalizedString, reference => LinkString(check, reference));
                // Labelling by the piece's id reads SetPiece before the inner check runs. That
                // works only because the first walk has already refused a missing piece; the first
                // walk therefore labels by position.
                check.Each("unlockable set piece", world.UnlockableSetPieces, unlockable =>
                    check.At("setPiece", unlockable.SetPiece, piece => LinkSetPiece(check, piece)), unlockable => unlockable.SetPiece.Id);
                // The three stages are fixed members, not a list, so each is checked by name.
                check.At("stageUnlocks", world.StageUnlocks, stages =>
                {
                    check.At("stage1", stages.Stage1, stage => LinkRewards(check, "rewards", stage.Rewards));
                    check.At("stage2", stages.Stage2, stage => LinkRewards(check, "rewards", stage.Rewards));
                    check.At("stage3", stages.Stage3, stage => LinkRewards(check, "rewards", stage.Rewards));
                });
                // An error in here reads like: progression 1 > world "a" > worldUnlocks >
                // worldData > reward 2.
                check.At("worldUnlocks", world.WorldUnlocksData, unlocks => LinkRewards(check, "worldData", unlocks.WorldData));
            }, world => world.Id));
        check.Each("set piece", data.SetPieces, piece => LinkSetPiece(check, piece), piece => piece.Id);
    }

    public void LinkChestTierMap(ChestTierMapSo map)
    {
        var check = new DesignCheck(DesignFiles.CHEST_TIER_MAP);
        // The empty action is enough: Each itself refuses a missing list and null items.
        check.Each("regular chest", map.RegularChests, _ => { });
        check.Each("pixel chest", map.PixelChests, _ => { });
    }

    public void LinkOstrelsChallengeRewards(OstrelsChallengeRewardsPoolSo pool)
    {
        var check = new DesignCheck(DesignFiles.OSTRELS_CHALLENGE_REWARDS_POOL);
        // Labels a set by its type, so an error names the set instead of its position.
        check.Each("set", pool.SetRewardsPool, set =>
            check.Each("bundle", set.RewardsPool, bundle => LinkRewards(check, "rewards", bundle.Rewards)),
            set => set.RewardsSetType.ToString());
    }

    public void LinkDailyMissionRewards(DailyMissionsRewardSo rewards)
    {
        var check = new DesignCheck(DesignFiles.DAILY_MISSIONS_REWARD);
        // A set without a name is labelled by its reward type.
        check.Each("reward set", rewards.DailyMissionRewards, set => LinkRewards(check, "rewards", set.Rewards),
            set => set.Name ?? set.RewardType.ToString());
    }

    public void LinkDailyMissions(DailyMissionsConfig config, DailyMissionsRewardSo rewards)
    {
        var check = new DesignCheck(DesignFiles.DAILY_MISSIONS_CONFIG);
        // Filled completely before any exclusion is resolved, so a mission may exclude one that
        // stands later in the file.
        var byName = new Dictionary<string, MissionData>(StringComparer.Ordinal);
        check.At("switcherMissions", config.SwitcherMissions, pool =>
        {
            check.Each("mission", pool.Missions, mission =>
            {
                // Exclusions refer to missions by name, so a repeated name would make them
                // ambiguous.
                if (!byName.TryAdd(mission.Name, mission))
                {
                    throw check.Error($"two missions are named \"{mission.Name}\"");
                }
                // The pattern refuses a null list as well as an empty one.
                if (mission.PossibleValues is not { Count: > 0 })
                {
                    throw check.Error("possibleValues holds no value");
                }
                // Matches only a list that is present and empty; a null list does not match and
                // passes.
                if (mission is SwitcherDestroyMatchableMissionData { AllowedColors.Count: 0 })
                {
                    throw check.Error("allowedColors holds no colour");
                }
            }, mission => mission.Name);
            check.Each("mission", pool.Missions, mission =>
            {
                // A mission without the list excludes nothing and gets an empty ExclusiveWith, not
                // null.
                var names = mission.ExclusiveWithNames ?? [];
                var excluded = new List<MissionData>(names.Count);
                foreach (var name in names)
                {
                    // The link goes one way: if A names B, only A gets B in its list, and B must
                    // name A itself to get the reverse.
                    excluded.Add(byName.GetValueOrDefault(name) ?? throw check.Error($"exclusiveWith names the unknown mission \"{name}\""));
                }
                mission.ExclusiveWith = excluded;
            }, mission => mission.Name);
        });
        // Gives the config its reward source, which the JSON file does not link.
        config.DailyMissionsRewardSo = rewards;
    }

    public void LinkEndOfContent(EndOfContentSo tournament)
    {
        var check = new DesignCheck(DesignFiles.END_OF_CONTENT);
        // The placement is written with the invariant culture, so error texts are the same on
        // every machine.
        check.Each("early joiners' placement", tournament.EarlyJoinersRewardsList, entry => LinkRewards(check, "rewards", entry.Rewards),
            entry => entry.Placement.ToString(System.Globalization.CultureInfo.InvariantCulture));
        check.Each("late joiners' placement", tournament.LateJoinersRewardsList, entry => LinkRewards(check, "rewards", entry.Rewards),
            entry => entry.Placement.ToString(System.Globalization.CultureInfo.InvariantCulture));
        check.Each("level reward", tournament.LevelRewardsList, _ => { },
            entry => entry.LevelDifficulty.ToString());
    }

    public void LinkEventLevels(IReadOnlyList<EndOfContentLevelsSo?> lists, EventLevelConfigsSo configs)
    {
        // Lets the configs below find a level list by its exact name; a repeated name is refused,
        // as it could mean either list.
        var byName = new Dictionary<string, EndOfContentLevelsSo>(StringComparer.Ordinal);
        var listsCheck = new DesignCheck(DesignFiles.END_OF_CONTENT_LEVELS);
        listsCheck.Each("level list", lists, list =>
        {
            if (!byName.TryAdd(list.Name, list))
            {
                throw listsCheck.Error($"two level lists are named \"{list.Name}\"");
            }
            // Makes sure that the id list and the ids in it are present. An empty list of ids
            // passes.
            listsCheck.At("levelIdList", list.LevelIdList, ids => listsCheck.At("ids", ids.Ids, _ => { }));
        }, list => list.Name);

        var check = new DesignCheck(DesignFiles.EVENT_LEVEL_CONFIGS);
        // Keeps the order of the names in the file, and a name given twice yields the same list
        // twice.
        var named = new List<EndOfContentLevelsSo>(configs.EndOfContentLevelsNames.Count);
        foreach (var name in configs.EndOfContentLevelsNames)
        {
            named.Add(byName.GetValueOrDefault(name) ?? throw check.Error($"endOfContentLevelsSos names the unknown level list \"{name}\""));
        }
        configs.EndOfContentLevelsSos = named;
        // The default is searched among all loaded lists, so it need not be one of the names
        // above.
        configs.DefaultEndOfContentLevels = byName.GetValueOrDefault(configs.DefaultEndOfContentLevelsName)
            ?? throw check.Error($"defaultEndOfContentLevels names the unknown level list \"{configs.DefaultEndOfContentLevelsName}\"");
    }

    /// <summary>
    /// Static, like the other event check below, because it needs neither the string tables nor the
    /// set-piece catalogue.
    /// </summary>
    public static void LinkSkyTrials(SkyTrialsEventConfig config)
    {
        var check = new DesignCheck(DesignFiles.SKY_TRIALS_EVENT_CONFIG);
        check.Each("schedule", config.EventScheduleDataList, schedule => CheckSchedule(check, schedule));
        // A gold pot of 0 passes, while the goal and the number of players must be at least 1.
        if (config.GoldReward < 0 || config.Goal < 1 || config.NumberOfPlayers < 1)
        {
            throw check.Error("the gold pot, the goal and the number of players must be positive");
        }
        // Equal ends are allowed: 5 to 5 passes and 5 to 4 is refused.
        if (config.FakePlayersPerLevelLostMinRange < 0 || config.FakePlayersPerLevelLostMaxRange < config.FakePlayersPerLevelLostMinRange)
        {
            throw check.Error("the players knocked out by a win run from a minimum of 0 or more up to a maximum no smaller");
        }
    }

    /// <summary>
    /// Links the challenge to its reward pool and makes sure that every set can reward every stage of a run started
    /// before any booster is unlocked: the draw keeps only bundles whose boosters the player has.
    /// </summary>
    public static void LinkOstrelsChallenge(OstrelsChallengeEventConfig config, OstrelsChallengeRewardsPoolSo pool)
    {
        var check = new DesignCheck(DesignFiles.OSTRELS_CHALLENGE_EVENT_CONFIG);
        check.Each("schedule", config.EventScheduleDataList, schedule => CheckSchedule(check, schedule));
        // A second check with the pool's file name, so that a gap in the pool is not blamed on the
        // event config.
        var poolCheck = new DesignCheck(DesignFiles.OSTRELS_CHALLENGE_REWARDS_POOL);
        // Walks the enums, not the file, so a set or stage added to either enum needs matching
        // bundles in the pool file.
        foreach (var setType in Enum.GetValues<OstrelsChallengeRewardsSetType>())
        {
            var bundles = pool.GetRewardsPool(setType) ?? throw poolCheck.Error($"the set {setType} is missing");
            foreach (var stage in Enum.GetValues<OstrelsChallengeRewardsType>())
            {
                // One free bundle per set and stage is enough. With two bundles for a stage, one
                // paying gold and one paying a gated booster, the stage passes; with only the
                // second it is refused.
                if (!bundles.Any(bundle => bundle.RewardType == stage && !HasGatedBooster(bundle.Rewards)))
                {
                    throw poolCheck.Error($"the set {setType} has no {stage} bundle without a booster that unlocks later");
                }
            }
        }
        config.RewardsPoolSo = pool;
    }

    public void LinkCollections(CollectionEventConfig config, ChestTierMapSo chests)
    {
        var check = new DesignCheck(DesignFiles.COLLECTION_EVENT_CONFIG);
        check.Each("event", config.CollectionEvents, definition =>
        {
            // The three texts are resolved before the other fields, so a broken text is reported
            // first.
            check.At("eventNameLocalized", definition.EventNameLocalized, reference => LinkString(check, reference));
            check.At("targetItemNameLocalized", definition.TargetItemNameLocalized, reference => LinkString(check, reference));
            check.At("targetItemNameLocalizedConsequences", definition.TargetItemNameLocalizedConsequences, reference => LinkString(check, reference));
            check.At("scheduleData", definition.ScheduleData, schedule => CheckSchedule(check, schedule));
            if (definition.TargetItem == SharedModel.Switcher.SwitcherElementType.Undefined)
            {
                throw check.Error("the target item is Undefined");
            }
            // Each would accept an empty ladder, so the count is checked separately here.
            if (definition.RewardTiers is not { Count: > 0 })
            {
                throw check.Error("the ladder has no tier");
            }
            // Tiers get no name, so errors label them by position from 1.
            check.Each("tier", definition.RewardTiers, tier =>
            {
                if (tier.TargetAmount < 1)
                {
                    throw check.Error("a tier needs a target of 1 or more");
                }
                // Comes before the count below because it refuses a missing reward list, which the
                // next condition would otherwise dereference.
                LinkRewards(check, "rewards", tier.Rewards);
                // Only a tier with several rewards needs a known chest. One reward passes with any
                // chest tier; two rewards need a regular chest of that tier, and pixel chests do
                // not count.
                if (tier.Rewards.Rewards.Count > 1 && !chests.RegularChests.Any(chest => chest.Tier == tier.ChestTier))
                {
                    throw check.Error($"a tier of several rewards needs a chest tier that the chest map knows; {tier.ChestTier} is not one");
                }
            });
        }, definition => definition.EventType.ToString());
    }

    public void LinkMissionViewData(string file, IMissionViewDataAsset asset)
    {
        var check = new DesignCheck(file);
        // The asset lists its own strings with their labels, so this method serves every kind of
        // mission view without knowing its fields.
        foreach (var (label, reference) in asset.Strings())
        {
            check.At(label, reference, found => LinkString(check, found));
        }
    }

    public void LinkElementMap(SwitcherElementMapSo map)
    {
        var check = new DesignCheck(DesignFiles.SWITCHER_ELEMENT_MAP);
        // A row without a sprite shows no picture, as the undefined element does; a sprite names a drawn picture.
        check.Each("row", map.Map, row =>
        {
            // The empty case is sorted out here because CheckPicture treats an empty key as an
            // error.
            if (!string.IsNullOrEmpty(row.Sprite))
            {
                CheckPicture(check, "sprite", row.Sprite);
            }
        }, row => row.ElementType.ToString());
    }

    public void LinkNewFeatureUnlocks(NewFeatureUnlockDataSo data)
    {
        var check = new DesignCheck(DesignFiles.NEW_FEATURE_UNLOCK_DATA);
        // The first-level entry stands outside the list but follows the same rules as the unlocks
        // in it.
        check.At("firstLevelEntry", data.FirstLevelEntry, entry => LinkUnlock(check, entry));
        check.Each("unlock", data.Unlocks, entry => LinkUnlock(check, entry), entry => entry.ElementType.ToString());
    }

    private void LinkUnlock(DesignCheck check, NewFeatureUnlockEntry entry)
    {
        // Unlike a row of the element map, an unlock must have a picture.
        CheckPicture(check, "elementSprite", entry.ElementSprite);
        check.At("nameString", entry.NameString, reference => LinkString(check, reference));
        check.At("tutorialString", entry.TutorialString, reference => LinkString(check, reference));
    }

    /// <summary>
    /// The field name only goes into the message, as the check's path ends at the record that holds
    /// the field.
    /// </summary>
    private void CheckPicture(DesignCheck check, string field, string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw check.Error($"{field} names no picture");
        }
        if (!_isPictureDrawn(key))
        {
            throw check.Error($"{field} names the picture \"{key}\", which nothing draws");
        }
    }

    // The hour is a wall-clock hour and a window lasts at most the week it repeats in.
    private static void CheckSchedule(DesignCheck check, EventScheduleData schedule)
    {
        // Both ends are allowed: 0 and 23 pass, 24 is refused.
        if (schedule.UtcStartHour is < 0 or > 23)
        {
            throw check.Error($"the start hour {schedule.UtcStartHour} is not an hour of the day (0 to 23)");
        }
        // 1 and 7 days pass, 0 and 8 are refused.
        if (schedule.EventDurationInDays is < 1 or > 7)
        {
            throw check.Error($"the length of {schedule.EventDurationInDays} days is not 1 to 7 days");
        }
    }

    /// <summary>
    /// One gated booster is enough to gate the whole list. Rewards of other kinds, such as
    /// currency, never do.
    /// </summary>
    private static bool HasGatedBooster(RewardsData rewards) => rewards.Rewards.Any(reward => reward switch
    {
        BoosterRewardData plain => BoosterFeatureGate.FeatureMapping.ContainsKey(plain.Booster),
        TimeLimitedBoosterRewardData timed => BoosterFeatureGate.FeatureMapping.ContainsKey(timed.Booster),
        _ => false,
    });

    private void AddSetPiece(DesignCheck check, SetPieceSo piece)
    {
        // Ids must be unique over the whole progression file, since a reward has only the id to
        // find its piece by.
        if (!_setPieces.TryAdd(piece.Id, piece))
        {
            throw check.Error($"the set piece id \"{piece.Id}\" is defined twice");
        }
    }

    /// <summary>
    /// A set piece carries rewards of its own, which may in turn name other set pieces; the full
    /// catalogue makes their order irrelevant.
    /// </summary>
    private void LinkSetPiece(DesignCheck check, SetPieceSo piece)
    {
        LinkRewards(check, "rewardsData", piece.RewardsData);
    }

    /// <summary>
    /// Refuses a missing record, a missing list inside it and null rewards in the list. An empty
    /// list passes.
    /// </summary>
    private void LinkRewards(DesignCheck check, string label, RewardsData? rewards) =>
        check.At(label, rewards, list => check.Each("reward", list.Rewards, reward => LinkReward(check, reward)));

    private void LinkReward(DesignCheck check, RewardData reward)
    {
        switch (reward)
        {
            // Matches only currencies that cannot be paid; Scrap and Gold match no case and leave
            // the switch untouched.
            case CurrencyRewardData { CurrencyType: not (CurrencyType.Scrap or CurrencyType.Gold) } currency:
                throw check.Error($"a currency reward pays {currency.CurrencyType}; only Scrap and Gold can be paid");
            case SetPieceRewardData setPiece:
                // Stores the catalogue's own object in the reward, so rewards naming the same id
                // share one piece.
                setPiece.SetPieceSo = _setPieces.GetValueOrDefault(setPiece.SetPieceId)
                    ?? throw check.Error($"the reward names the unknown set piece \"{setPiece.SetPieceId}\"");
                break;
        }
    }

    // The ids are shared by every locale, so the fallback locale's tables, which hold every entry, decide.
    private void LinkString(DesignCheck check, LocalizedStringReference reference)
    {
        // The tables of this one locale decide for every language.
        var locale = _strings.FallbackLocale;
        var table = reference.TableCollectionName;
        // A key takes precedence over an id: when both are given, the id from the file is not
        // checked and is overwritten below.
        if (reference.Key != null)
        {
            if (!_strings.TryGetKeyId(locale, table, reference.Key, out var id))
            {
                throw check.Error($"the string table \"{table}\" has no entry \"{reference.Key}\" with an id");
            }
            // Stored so that a reference given by key also carries its id once linked.
            reference.KeyId = id;
        }
        else if (reference.KeyId is not { } id || !_strings.TryGetText(locale, table, id, out _))
        {
            // Reached when the reference has neither key nor id, shown as "none", or when its id
            // has no text in the table.
            throw check.Error($"the string table \"{table}\" has no entry of id {reference.KeyId?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}");
        }
    }
}

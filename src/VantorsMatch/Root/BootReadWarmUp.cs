using Host.Audio;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Logging;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Design;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Common.SaveProgress;

namespace VantorsMatch.Root;

/// <summary>
/// On a worker, reads once what the root scope reads first on the main loop: the design files its installers load,
/// kept in the read-ahead they take them from, and the records and sound bank its services read as they start, which
/// are thrown away: what stays of those is what the process learnt (the record types' shapes in the shared contract
/// resolvers, the compiled code of the reads), so the same reads on the main loop cost only their text. It touches no
/// file of the player and nothing of the game's state.
/// </summary>
internal static class BootReadWarmUp
{
    public static void Run(DesignReadAhead design, ILoggerFactory loggerFactory)
    {
        try
        {
            ReadDesign(design, loggerFactory);
        }
        finally
        {
            // A file that failed, and those after it, are read again where their installer asks, which raises the error.
            design.End();
        }
        var shippedDataPath = design.ShippedDataPath;
        var records = new JsonSerializerFactory(loggerFactory).IncludeDefaultsSerializer();
        var bank = Path.Combine(shippedDataPath, SoundBankLoader.FOLDER_NAME, SoundBankLoader.FILE_NAME);
        if (File.Exists(bank))
        {
            records.Deserialize<SoundBankDefinition>(File.ReadAllText(bank));
        }
        RoundTrip(records, new BackendLevelData());
        RoundTrip(records, new WalletData(SyncedStorages.STARTING_GOLD, 0));
        RoundTrip(records, new InventoryData());
        RoundTrip(records, new AttributionIdsData());
        RoundTrip(records, new BackendBuildingData());
        RoundTrip(records, new CollectionsData());
        RoundTrip(records, new TournamentsData());
        RoundTrip(records, new DailyMissionsData());
        RoundTrip(records, new PlayerProfileData());
        RoundTrip(records, new AbTestSaveData());
        RoundTrip(records, new TutorialSaveData());
        RoundTrip(records, new TimeLimitedOffersSaveData());
        RoundTrip(records, new SkyTrialsData());
        RoundTrip(records, new OstrelsChallengeData());
        RoundTrip(records, new DataSyncTimestamps());
        RoundTrip(records, new UserPreferenceData());

        // The board reads its level as it is entered, and writes it out again into the replay's header as the game
        // starts: the first level's shape is learnt here (a new player's first board), both ways.
        var level = Economy.Levels.RuntimeLevelLoadService.GetLevelDataPath(shippedDataPath, (int)ProgressionId.Main, 1);
        var levels = new JsonSerializerFactory(loggerFactory).SwitcherSerializer();
        if (File.Exists(level) && new LevelDataReader(levels).TryRead(File.ReadAllText(level), out var first, out _))
        {
            levels.Serialize(first);
        }
    }

    // The files the root scope's installers take, by the same loaders.
    private static void ReadDesign(DesignReadAhead design, ILoggerFactory loggerFactory)
    {
        design.Read(SwitcherDesignLoader.LoadBoardView);
        design.Read(SwitcherDesignLoader.LoadAudio);
        design.Read(Economy.Egp.DynamicEgpRewardsConfigSo.Load);
        design.Read(Switcher.Screen.Character.CharacterDesignLoader.Load);
        design.Read(Switcher.Screen.Hud.UiSwitcherHudDesignLoader.Load);
        design.Read(path => Economy.Objectives.EngineSharedSwitcherDataInstaller.LoadSpriteMap(path, loggerFactory, Switcher.Views.Elements.ElementPictureBook.IsDrawn));
        design.Read(QualityLevelDetectorData.Load);
        design.Read(Ui.Common.CommonPresentationInstaller.LoadEffects);
        design.Read(BoosterMappingsSo.Load);
        design.Read(UiSignInResultSo.Load);
        design.Read(Ui.Common.MetaInfo.MetaInfoDialogSo.Load);
        design.Read(Economy.Iap.Store.ProductCatalog.Load);
        design.Read(Economy.Iap.ProductRewardConfigsSo.Load);
        design.Read(Economy.Shop.ShopItemsSo.Load);
        design.Read(Economy.DynamicLuck.DynamicLuckConfigSo.Load);
        design.Read(Ui.Common.Rewards.Dialogs.MetaRewardsDialogSo.Load);
        design.Read(Ui.Common.Shop.IapResultMappingSo.Load);
        design.Read(LiveEvents.Services.TimeLimitedOffers.TimeLimitedOfferConfigsSo.Load);
    }

    private static void RoundTrip<T>(IJsonSerializer serializer, T record) =>
        serializer.DeserializeRecord<T>(serializer.Serialize(record));
}

/*
 * Wires scene keys to the code that builds those scenes, and pairs asset keys with the templates
 * of the UI. Register hands the scene manager builders that run only when a scene is loaded; they
 * share one captured variable, the root scope. Loading the root scene fills that variable through
 * BuildRoot, and the builders of the states, the cube and the debug tools read it through RootFor,
 * so the root scene has to be loaded before them. The entry scene from BuildBoot needs no root.
 * Assets gathers the template lists into one, and BuildRoot puts the result on the root scope.
 */
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Hub.World;
using VantorsMatch.Root.Boot;
using VantorsMatch.Root.Menu;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen.TwistyCube;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root;

/// <summary>The scenes of the game by key, with what they hold (the art is drawn by code).</summary>
public static class GameScenes
{
    /// <summary>
    /// Key of the entry scene that BuildBoot fills. The boot game state is a different scene,
    /// registered under its own key and in need of the root scope, so the two keys are not
    /// interchangeable.
    /// </summary>
    public const string BOOT = "Boot";

    /// <summary>The entry point's canvas draws below the screens' canvas.</summary>
    public const int BOOT_CANVAS_ORDER = 0;

    /// <summary>The canvas of the UI stack, over the boot's.</summary>
    public const int SCREENS_CANVAS_ORDER = 100;

    /// <param name="configureRoot">Runs on the root scope before it wakes (tests add or replace registrations there).</param>
    public static void Register(SceneManager scenes, Action<RootLifetimeScope>? configureRoot = null)
    {
        // Captured by the lambdas below, not copied: each reads the value at the time its scene
        // loads. It is null until the root scene has been built, and a second load of the root
        // scene replaces it for the scenes loaded afterwards.
        RootLifetimeScope? root = null;
        scenes.Register(BOOT, BuildBoot);
        scenes.Register(VantorsMatchEntryPoint.ROOT_SCENE, (scene, _) =>
        {
            // Assigned before the asynchronous preparation begins, so a scene built while that is
            // still running already finds its parent. If BuildRoot throws, the variable keeps its
            // earlier value.
            root = BuildRoot(scene, configureRoot);
            return BootWarmUp.PrepareRootAsync(root, scene.Manager.Loop);
        });
        scenes.Register(BootGameState.BOOT_SCENE_ASSET_KEY, scene => BuildGameState<BootLifetimeScope>(scene, root));
        scenes.Register(MenuGameState.MENU_SCENE_ASSET_KEY, scene => BuildGameState<MenuLifetimeScope>(scene, root));
        // RootFor is evaluated as an argument, before BuildAsync is entered. With no root loaded
        // the builder throws at once, and none of the scene's content has been created.
        scenes.Register(SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY, (scene, cancellation) => SwitcherScene.BuildAsync(scene, RootFor(scene, root), cancellation));
        scenes.Register(HubGameState.HUB_SCENE_ASSET_KEY, (scene, cancellation) =>
            HubScene.BuildAsync(scene, RootFor(scene, root), BootWarmUp.ActivationFrameBudget, cancellation));
        // No game flow opens the twisty cube; tests and engineers load it over the root scene.
        scenes.Register(CubeScene.SCENE, scene => CubeScene.Build(scene, RootFor(scene, root)));
        // A production build has no debug tools at all: not even the scene is known.
        if (Foundation.Environments.EnvironmentService.ForThisBuild().IsDebuggingFeaturesEnabled)
        {
            // The condition around this is checked once, when Register runs, so the key stays
            // known or unknown for this scene manager from then on. The root is still looked up at
            // each load.
            scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => DebuggerScene.Build(scene, RootFor(scene, root)));
        }
    }

    /// <summary>The templates loaded by key: the UI stack, the fade to black, the screens of the boot and the menu, the common dialogs, the tutorial overlay.</summary>
    public static IReadOnlyList<AssetDefinition> Assets() =>
    [
        AssetDefinition.Of(UiAssetStackFactory.UI_STACK_ASSET_KEY, () => UiStack.CreateTemplate(SCREENS_CANVAS_ORDER)),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiFadeToBlackTransition)), UiFadeToBlackTransition.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiBootScreen)), UiBootScreenView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiMenuScreen)), UiMenuScreenView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiRateUsDialog)), UiRateUsDialogView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiGameEndScreen)), UiGameEndScreenView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiTermsPrivacyScreen)), UiTermsPrivacyScreenView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiAdsPersonalizationDialog)), UiAdsPersonalizationDialogView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiCreditsDialog)), UiGameSettingsCreditsView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiOkCancelDialog)), UiOkCancelDialogView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiDialogWithImage)), UiDialogWithImageView.CreateTemplate),
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiTutorialScreen)), UiTutorialScreenView.CreateTemplate),
        .. CommonPresentationAssets(),
    ];

    /// <summary>The templates of the common presentation: the top bar, the common dialogs and the reward dialogs.</summary>
    private static IEnumerable<AssetDefinition> CommonPresentationAssets() =>
    [
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(Ui.Common.TopBar.UiTopBarScreen)), Ui.Common.TopBar.UiTopBarScreenView.CreateTemplate),
        Template<UiUpdateAvailableDialog>(UiUpdateAvailableDialogView.CreateTemplate),
        Template<UiUpdateRequiredDialog>(UiUpdateRequiredDialogView.CreateTemplate),
        Template<Ui.Common.Errors.UiNoInternetErrorDialog>(Ui.Common.Errors.UiNoInternetErrorDialogView.CreateTemplate),
        Template<Ui.Common.Errors.UiUnknownErrorDialog>(Ui.Common.Errors.UiUnknownErrorDialogView.CreateTemplate),
        Template<Ui.Common.Errors.UiSaveFailedDialog>(Ui.Common.Errors.UiSaveFailedDialogView.CreateTemplate),
        Template<Ui.Common.SaveProgress.UiSaveProgressDialog>(Ui.Common.SaveProgress.UiSaveProgressDialogView.CreateTemplate),
        Template<Ui.Common.Profile.UiEditPlayerProfileDialog>(Ui.Common.Profile.UiEditPlayerProfileDialogView.CreateTemplate),
        Template<Ui.Common.FakeAd.UiFakeAdDialog>(Ui.Common.FakeAd.UiFakeAdDialogView.CreateTemplate),
        Template<Ui.Common.Account.UiAccountSignInFailDialog>(Ui.Common.Account.UiAccountSignInFailDialogView.CreateTemplate),
        Template<Ui.Common.Account.UiAccountSignInSuccessDialog>(Ui.Common.Account.UiAccountSignInSuccessDialogView.CreateTemplate),
        Template<Ui.Common.Account.UiAccountSignOutDialog>(Ui.Common.Account.UiAccountSignOutDialogView.CreateTemplate),
        Template<UiExampleAnimationTransition>(UiExampleAnimationTransition.CreateTemplate),
        .. RewardAssets(),
        .. CommonDialogAssets(),
        .. ShopAssets(),
    ];

    /// <summary>The templates of purchases: the gold shop, the store's sheet, the result dialog, lives and booster dialogs.</summary>
    private static IEnumerable<AssetDefinition> ShopAssets() =>
    [
        Template<Ui.Common.Shop.UiGoldShopDialog>(Ui.Common.Shop.UiGoldShopDialogView.CreateTemplate),
        Template<Ui.Common.Shop.UiSimulatedStoreSheet>(Ui.Common.Shop.UiSimulatedStoreSheetView.CreateTemplate),
        Template<Ui.Common.Shop.UiIapResultDialog>(Ui.Common.Shop.UiIapResultDialogView.CreateTemplate),
        Template<Hub.Events.TimeLimitedOffers.UiTimeLimitedOfferDialog>(Hub.Events.TimeLimitedOffers.UiTimeLimitedOfferDialogView.CreateTemplate),
        Template<Ui.Common.Lives.UiLifePurchasePopup>(Ui.Common.Lives.LifePurchasePopupView.CreateTemplate),
        Template<Ui.Common.Booster.UiBoosterPurchaseDialog>(Ui.Common.Booster.UiBoosterPurchaseDialogView.CreateTemplate),
        Template<Ui.Common.Booster.UiUnlockedBoosterDialogDialog>(Ui.Common.Booster.UiUnlockedBoosterDialogDialogView.CreateTemplate),
    ];

    /// <summary>The templates of the reward presentation: the chest celebration and the chest's preview.</summary>
    private static IEnumerable<AssetDefinition> RewardAssets() =>
    [
        Template<Ui.Common.Rewards.Dialogs.UiMetaRewardDialog>(Ui.Common.Rewards.Dialogs.UiMetaRewardView.CreateTemplate),
        Template<Ui.Common.Rewards.Dialogs.UiChestTooltipPreviewDialog>(Ui.Common.Rewards.Dialogs.UiChestTooltipPreviewDialogView.CreateTemplate),
    ];

    /// <summary>The templates of the level failed, settings, support, information and feature dialogs.</summary>
    private static IEnumerable<AssetDefinition> CommonDialogAssets() =>
    [
        Template<Hub.Screens.LevelFailed.UiLevelFailedDialog>(Hub.Screens.LevelFailed.UiLevelFailedDialogView.CreateTemplate),
        Template<Hub.Screens.NewFeatureUnlock.UiNewFeatureUnlockTooltipDialog>(Hub.Screens.NewFeatureUnlock.UiNewFeatureUnlockTooltipDialogView.CreateTemplate),
        Template<Ui.Common.EarnScrap.UiEarnScrapDialog>(Ui.Common.EarnScrap.UiEarnScrapDialogView.CreateTemplate),
        Template<Ui.Common.EndOfContent.UiEndOfContentDialog>(Ui.Common.EndOfContent.UiEndOfContentDialogView.CreateTemplate),
        Template<UiGameSettingsDialog>(UiGameSettingsDialogView.CreateTemplate),
        Template<Ui.Common.MetaInfo.UiMetaInfoDialog>(Ui.Common.MetaInfo.UiMetaInfoDialogView.CreateTemplate),
        Template<Ui.Common.Settings.UiGameSettingsSupportDialog>(Ui.Common.Settings.UiGameSettingsSupportDialogView.CreateTemplate),
        Template<Ui.Common.Settings.UiGameSettingsDeleteAccountDialog>(Ui.Common.Settings.UiGameSettingsDeleteAccountDialogView.CreateTemplate),
    ];

    /// <summary>
    /// The key comes from the handle's type, while the template comes from the view:
    /// UiIapResultDialog gives the key and UiIapResultDialogView.CreateTemplate the factory.
    /// THandle is used for nothing else and has no constraint, so the compiler accepts a handle
    /// paired with another dialog's view; check both names when adding a line. The factory is
    /// passed on as a delegate and is not run here.
    /// </summary>
    private static AssetDefinition Template<THandle>(Func<Host.Objects.GameObjectTemplate> create) =>
        AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(THandle)), create);

    /// <summary>
    /// Builds the entry canvas with no scope involved, since this scene can load while the root is
    /// still null. The parts are made first and handed to the entry point last, because its setup
    /// callback refers to them.
    /// </summary>
    private static void BuildBoot(Scene scene)
    {
        var canvasObject = scene.CreateGameObject("BootCanvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = BOOT_CANVAS_ORDER;
        // Sits on the canvas's own object, above the backdrop, the video area and the brand
        // picture, so the entry point holds a single group for the boot art as a whole.
        var group = canvasObject.AddComponent<CanvasGroup>();
        var rect = RectTransform.Of(canvasObject);
        BrandLayout.Backdrop(rect);

        var videoImage = BrandLayout.Area(rect, "VideoImage", 0f, 0f, 1f, 1f).GameObject;
        var brandImage = BrandLayout.Area(rect, "BrandImage", 0f, 0f, 1f, 1f);
        // The same bands as in DrawnIntroPlayer.CreateTemplate: the logo from 0.56 to 0.74 and the
        // title from 0.38 to 0.56, meeting at 0.56. Change them in both places, or the still
        // picture and the drawn intro no longer line up.
        BrandLayout.Logo(brandImage, 0.56f, 0.74f);
        BrandLayout.Title(brandImage, 0.38f, 0.56f);
        // Starts hidden. Nothing else in this class shows it; the entry point receives the object
        // below.
        brandImage.GameObject.SetActive(false);

        var haptics = canvasObject.AddComponent<HapticComponent>();
        canvasObject.AddComponent<VantorsMatchEntryPoint>(entry =>
        {
            entry.CanvasGroup = group;
            entry.VideoImageObj = videoImage;
            entry.BrandImage = brandImage.GameObject;
            // A template, not a player: the picture is built when the template is instantiated.
            // The instance must be active and below a Canvas when Play is called, otherwise it
            // raises ErrorReceived and neither Started nor LoopPointReached. When it does play,
            // the title fades from 1.5 to 2.1 seconds, and the end is reported on the first update
            // at or past 2.8 seconds.
            entry.VideoPlayerTemplate = DrawnIntroPlayer.CreateTemplate();
            entry.CrashReportClientTemplate = CrashReportClient.CreateTemplate();
            entry.SpriteAtlasLoaderTemplate = SpriteAtlasLoader.CreateTemplate();
            entry.HapticComponent = haptics;
        });
    }

    // A game state's scene is a child of the root scope, which the root scene built before any state could load.
    private static void BuildGameState<T>(Scene scene, RootLifetimeScope? root)
        where T : GameStateLifetimeScope, new()
    {
        // Resolved before the object is created, so a missing root leaves no half-built scope in
        // the scene.
        var parent = RootFor(scene, root);
        // The parent is set in the setup callback, before the scope wakes, so it is already a
        // child of the root when it starts to build itself.
        scene.CreateGameObject(typeof(T).Name).AddComponent<T>(scope => scope.SetParent(parent));
    }

    /// <summary>
    /// Null means the root scene was never built; the destroyed check covers a root that has since
    /// gone, because the captured variable still points to it. Both cases throw with the scene's
    /// name instead of letting a state scope start without its parent.
    /// </summary>
    private static RootLifetimeScope RootFor(Scene scene, RootLifetimeScope? root) =>
        root is { IsDestroyed: false } ? root : throw new InvalidOperationException(
            "The scene \"" + scene.Name + "\" needs the root scene, and it is not loaded.");

    // The blocking image over everything, and the main camera's shaker.
    private static void AddRootPresentation(RootLifetimeScope scope, Scene scene, InputBlockerService inputBlocker, CommonPresentationScene presentation)
    {
        inputBlocker.BlockingImage = InputBlockerService.CreateBlockingImage(scene);
        // The shaker is put on the main camera's object, so the presentation must be built first;
        // the scope only keeps the reference.
        scope.CameraShaker = presentation.MainCamera.GameObject.AddComponent<CameraShaker>();
    }

    /// <summary>
    /// Creates the services, the camera and the presentation first, then the scope, whose setup
    /// callback fills its members before it wakes. Anything the scope needs on waking has to be set
    /// inside that callback.
    /// </summary>
    private static RootLifetimeScope BuildRoot(Scene scene, Action<RootLifetimeScope>? configureRoot)
    {
        // The input blocker, the lifecycle service and the scope are components of this one
        // object, so they are destroyed together with it.
        var root = scene.CreateGameObject(nameof(RootLifetimeScope));
        var inputBlocker = root.AddComponent<InputBlockerService>();
        var lifecycle = root.AddComponent<EngineLifeCycleService>();
        var uiCamera = UiCamera.Create(scene);
        var presentation = CommonPresentationScene.Build(scene);
        return root.AddComponent<RootLifetimeScope>(scope =>
        {
            scope.Presentation = presentation;
            scope.InputBlockerService = inputBlocker;
            scope.UiCamera = uiCamera;
            scope.LifecycleComponent = lifecycle;
            scope.Assets = Assets();
            // Must come before the next statement, which passes this same instance to the design
            // data load.
            scope.DesignReadAhead = new Economy.Design.DesignReadAhead(scene.Manager.Loop.Application.ShippedDataPath);
            // This load and the two after it are started here and their results stored on the
            // scope; BuildRoot does not wait for them, so whoever uses the data has to wait on the
            // stored result.
            scope.DesignDataLoad = BootWarmUp.StartDesignDataLoad(scene.Manager.Loop, scope.DesignReadAhead);
            scope.HubContentLoad = BootWarmUp.StartHubContentLoad(scene.Manager.Loop);
            scope.SoundBankLoad = BootWarmUp.StartSoundBankSynthesis(scene.Manager.Loop);
            AddRootPresentation(scope, scene, inputBlocker, presentation);
            // Runs last so that it sees the finished setup and can overwrite any of it; null skips
            // it. The loads above have already started by then: replacing DesignReadAhead here
            // does not change the instance the design load was given.
            configureRoot?.Invoke(scope);
        });
    }
}

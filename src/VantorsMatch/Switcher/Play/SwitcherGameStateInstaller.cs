using Host.Container;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// The board state's registrations in the root scope: the state and its factory, the cache of the next level's data,
/// the board's design data and the extra-moves tier (read and checked here, so a broken file stops the start), the replay to load next, the templates loaded by key
/// (the board screen, the board's sound groups), the elements' pictures and the root services of other features the board uses until they land.
/// </summary>
public sealed class SwitcherGameStateInstaller : IInstaller
{
    private readonly BoardViewDesignSo _boardView;
    private readonly SwitcherAudioSo _audio;
    private readonly DynamicEgpRewardsConfigSo _egpRewards;

    public SwitcherGameStateInstaller(BoardViewDesignSo boardView, SwitcherAudioSo audio, DynamicEgpRewardsConfigSo egpRewards)
    {
        _boardView = boardView ?? throw new ArgumentNullException(nameof(boardView));
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _egpRewards = egpRewards ?? throw new ArgumentNullException(nameof(egpRewards));
    }

    /// <summary>Takes the board's design data read ahead, or reads it (a broken file throws here), and installs.</summary>
    public static void Configure(ContainerBuilder builder, DesignReadAhead design)
    {
        ArgumentNullException.ThrowIfNull(design);
        new SwitcherGameStateInstaller(design.Take(SwitcherDesignLoader.LoadBoardView), design.Take(SwitcherDesignLoader.LoadAudio),
            design.Take(DynamicEgpRewardsConfigSo.Load)).Install(builder);
        builder.RegisterInstance(design.Take(CharacterDesignLoader.Load));
        builder.RegisterInstance(design.Take(UiSwitcherHudDesignLoader.Load));
    }

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterGameState<SwitcherGameState>(GameStateId.Switcher);
        builder.RegisterEntryPoint<SharedLevelDataService>().As<ISharedLevelDataService>();
        builder.RegisterInstance(_boardView);
        builder.RegisterInstance(_audio);
        builder.RegisterInstance(_egpRewards);
        builder.Register<LoadReplayService>(Lifetime.Singleton);
        // Every screen shows the elements' pictures, the hub's as well as the board's: drawn from the board's templates once each.
        builder.Register(r => new Views.Elements.ElementPictureRenderer(_boardView.Tiles, r.Resolve<Host.Scenes.SceneManager>()), Lifetime.Singleton)
            .As<Ui.Common.Brand.IElementPictures>().AsSelf();
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiSwitcherScreen)), UiSwitcherScreenView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(VantorsMatch.Switcher.Screen.LevelEnd.UiOutOfMovesScreen)), VantorsMatch.Switcher.Screen.LevelEnd.UiOutOfMovesView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog)), VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(VantorsMatch.Switcher.Screen.LevelEnd.UiSwitcherQuitDialog)), VantorsMatch.Switcher.Screen.LevelEnd.UiSwitcherQuitDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialog)), VantorsMatch.Switcher.Screen.LevelEnd.UiRewardDialogView.CreateTemplate));
        foreach (var template in _audio.Templates)
        {
            builder.RegisterInstance(AssetDefinition.Of(template.Key, template.CreateTemplate));
        }
    }
}

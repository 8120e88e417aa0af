using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Menu;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Tests.Ui.Common.Rewards.Dialogs;

/// <summary>
/// In a 540 x 960 window, the meta reward dialog with {gold 10, gold 15, booster 1} over the menu: the fallen chest,
/// then, after taps that open it and skip the flight, the two panels (gold 25 with its turning 3D coin, the booster's
/// turning 3D hammer);
/// the claiming tap closes it with false. The frames are kept as "screenshots/meta-reward-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class UiMetaRewardDialogWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    [WindowFact]
    public async Task TheChestFallsInOpensOnATouchShowsTheMergedPanelsAndTheClaimClosesItWithFalse()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-metareward-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions
        {
            PersistentDataPath = dataPath, ShippedDataPath = ContentFolder.Path(), LogOutput = null, Width = WIDTH, Height = HEIGHT, Resizable = false,
        });
        var capture = new FrameCapture();
        FramePixels chest, panels;
        bool result;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            // The taps are the test's, not the window's mouse.
            var input = Host.Input.InputSystem.Of(host.Loop);
            input.Source = input.Simulated;
            var camera = host.Scenes.CreateScene("World").CreateGameObject("MainCamera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 12f, -12f);
            camera.Transform.Rotation = HostMath.Euler(45f, 0f, 0f);
            using var dialogs = RewardDialogs.Fixture(host, builder =>
            {
                builder.RegisterInstance<IGameStateService>(new ScriptedGameStateService());
                // What the menu's play button reads.
                builder.RegisterInstance(new VantorsMatch.Economy.Levels.SelectedLevelService());
                builder.RegisterInstance<VantorsMatch.Storage.Player.IPlayerDataService>(new PlayerAtLevel());
                builder.RegisterInstance(new TopBar.TopBarFixture.FakeLives()).As<VantorsMatch.Economy.Lives.ILifeManager, VantorsMatch.Economy.Lives.ILifeEvents>();
                // The shipped boosters, with their 3D icons.
                builder.RegisterInstance<VantorsMatch.Ui.Common.Booster.ISwitcherBoosterCollection>(VantorsMatch.Ui.Common.Booster.BoosterMappingsSo.Load(ContentFolder.Path()));
            });
            _ = dialogs.Ui.Start(() => dialogs.Ui.Ui.ShowScreenAsync<UiMenuScreen>());
            dialogs.RunUntil(() => dialogs.Ui.Ui.IsScreenOpen<UiMenuScreen>());

            var shown = dialogs.Show<UiMetaRewardDialog>(new UiMetaRewardParameters
            {
                Rewards = [new CurrencyReward(CurrencyType.Gold, 10), new CurrencyReward(CurrencyType.Gold, 15), new BoosterReward(BoosterType.Hammer, 1)],
            });
            Assert.True(dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog));
            var view = (UiMetaRewardView)((UiDialogHandle<bool>)dialog).View;
            dialogs.RunUntil(() => view.ChestAnimation!.IsPlayingClip(nameof(ChestAnimationType.Anim_Chest_Idle)));
            RunSeconds(host, 0.4);
            capture.CaptureNext("meta-reward-chest.png");
            host.RunFrame();
            chest = capture.Pixels!;

            Tap(dialogs);
            dialogs.RunUntil(() => Panels(dialogs).Count == 2 && Panels(dialogs)[0].Transform.LocalScale.X > 0.5f);
            Tap(dialogs);
            dialogs.RunUntil(() => view.DialogAnimation!.IsPlayingClip(nameof(DialogAnimationType.Anim_TapToClaim_Idle)));
            RunSeconds(host, 0.8);
            capture.CaptureNext("meta-reward-panels.png");
            host.RunFrame();
            panels = capture.Pixels!;
            Assert.Equal("25", Panels(dialogs)[0].CurrencyBannerAmountTextSmall!.Text);
            Assert.Equal("1", Panels(dialogs)[1].CurrencyBannerAmountTextSmall!.Text);
            // The booster turns in 3D beside the coin, from its own cell of the reward renderer.
            var booster = Panels(dialogs)[1];
            Assert.True(booster.IconImage3D!.GameObject.ActiveSelf);
            Assert.False(booster.IconLargeImage!.GameObject.ActiveSelf);
            Assert.Equal("RewardBoosterHammer3D", booster.Icon3D!.Name);

            Tap(dialogs);
            dialogs.RunUntil(() => shown.IsCompleted);
            result = await shown;
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        Assert.False(result);
        // The chest: its gold bands in the lower middle, the title's gold above.
        Assert.True(chest.Count(130, 500, 410, 760, Golden) > 1500, "no chest");
        Assert.True(chest.Count(30, 60, 510, 230, Golden) > 1500, "no title");
        // The panels: two gold-rimmed tiles side by side where the chest stood above, and the chest gone.
        Assert.True(panels.Count(20, 220, 270, 560, Golden) > 1500, "no left panel");
        Assert.True(panels.Count(270, 220, 520, 560, Golden) > 1500, "no right panel");
        Assert.True(panels.Count(130, 620, 410, 760, Golden) < chest.Count(130, 620, 410, 760, Golden) / 2 + 50, "the chest is still there");
    }

    private static List<UiRewardPanel> Panels(DialogFixture dialogs)
    {
        var found = new List<UiRewardPanel>();
        dialogs.Part("Rewards").GetComponentsInChildren(found);
        return found;
    }

    private static void Tap(DialogFixture dialogs) => dialogs.Ui.Tap(new Vector2(WIDTH / 2f, HEIGHT * 0.1f));

    private static void RunSeconds(DesktopGameHost host, double seconds)
    {
        var end = host.Loop.Time.UnscaledTime + seconds;
        while (host.Loop.Time.UnscaledTime < end)
        {
            Assert.True(host.RunFrame(), "The window closed.");
        }
    }

    private static bool Golden(Color c) => c.R > 170 && c.G > 120 && c.B < 140 && c.R > c.B + 80;
}

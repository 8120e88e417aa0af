using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// The hub's HUD over a bench world: the top bar and the hub screen with its footer, two badges bouncing, and four side
/// icons (two offers on the right, Ziv Eredor with its stage and alert and the challenge on the left).
/// </summary>
public static class HubScreenBench
{
    public static UiHubScreenView Build(SceneManager scenes)
    {
        var scene = scenes.CreateScene("HubScreenBench");
        var canvas = scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        GameObject.Instantiate(UiTopBarScreenView.CreateTemplate(), canvas.Transform);
        var view = GameObject.Instantiate(UiHubScreenView.CreateTemplate(), canvas.Transform).GetComponent<UiHubScreenView>()!;
        view.SetWorldName("Whispering Forest");
        view.PlayButtonView!.UpdateLevel(false, 12);
        view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, true);
        view.SetAlertNotification(UiHubFooterButton.ButtonType.Settings, true);
        var icons = view.SideIcons!;
        icons.Instantiate(new SideIconView(TimeLimitedOfferViewConfigSo.DEFAULT_SIDE_ICON_TEMPLATE), SideIconSide.Right).SetFinishedText();
        icons.Instantiate(new SideIconView(TimeLimitedOfferViewConfigSo.DEFAULT_SIDE_ICON_TEMPLATE), SideIconSide.Right).SetStartText();
        var sky = icons.Instantiate(new SkyTrialsSideIconView(SideIconsPresenter.SKY_TRIALS_TEMPLATE), SideIconSide.Left);
        sky.SetStep(3, 7);
        sky.SetAlertIcon(true);
        sky.SetStartText();
        icons.Instantiate(new SideIconOstrelsChallengeView(SideIconsPresenter.OSTRELS_CHALLENGE_TEMPLATE), SideIconSide.Left).SetLockState(13);
        return view;
    }
}

using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>The hub's HUD over a bench world: the top bar and the hub screen with its footer, two badges bouncing.</summary>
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
        return view;
    }
}

/*
 * Checks that a button guard reacts to the start of a scene exit by switching off raycasts,
 * interaction, both or neither, as its two flags say. Guarded builds a canvas with an image, a
 * button and the guard on one object, and hands the guard the same SceneLoadingEvents that the
 * tests raise. The event therefore has to be raised after Guarded has returned.
 */
using Host.Loop;
using Host.Ui;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Ui.Common;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Ui.Common;

public sealed class UiButtonDisableOnTransitionStartTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly SceneLoadingEvents _events = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ASceneExitSwitchesTheButtonOffAsItsFlagsSay(bool byRaycast, bool byInteractable)
    {
        var (button, image, _) = Guarded(byRaycast, byInteractable);

        _events.SceneExitStarted();

        // A set flag means the matching property ends up false: with (true, false) the image stops
        // taking raycasts while the button stays interactable.
        Assert.Equal((!byRaycast, !byInteractable), (image.RaycastTarget, button.Interactable));
    }

    [Fact]
    public void ADestroyedGuardNoLongerReacts()
    {
        var (button, image, guard) = Guarded(byRaycast: true, byInteractable: true);
        guard.Destroy();
        // The frame lets the destruction be carried out before the event is raised.
        _host.RunFrame();

        _events.SceneExitStarted();

        // No listener may be left on the event, or the hub would keep a reference to the destroyed
        // guard.
        Assert.Null(HubListeners.Of(_events, "OnSceneExitStarted"));
        Assert.True(image.RaycastTarget && button.Interactable);
    }

    private (Button Button, Image Image, UiButtonDisableOnTransitionStart Guard) Guarded(bool byRaycast, bool byInteractable)
    {
        var canvas = _host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>();
        var target = canvas.RectTransform.CreateChild("Button").GameObject;
        var image = target.AddComponent<Image>();
        var button = target.AddComponent<Button>();
        var guard = target.AddComponent<UiButtonDisableOnTransitionStart>(g =>
        {
            g.ButtonToDisable = button;
            g.DisableByRaycast = byRaycast;
            g.DisableByInteractable = byInteractable;
        });
        // No container builds this component, so its events are passed in by hand.
        guard.Construct(_events);
        _host.RunFrame();
        return (button, image, guard);
    }
}

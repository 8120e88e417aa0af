/*
 * Checks that UiBlockIndirectInput limits an element's input to its own rectangle, even where a
 * child sticks out of it. The test first shows that the child catches a raycast outside the
 * element, then adds the blocker and repeats the raycast and a simulated press.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiBlockIndirectInputTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APointJustOutsideTheElementIsRejectedEvenWhereItsChildIsDrawn()
    {
        var canvas = _host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>();
        var element = canvas.RectTransform.CreateChild("Element");
        element.AnchoredPosition = Vector2.Zero;
        element.SizeDelta = new Vector2(200f, 200f);
        var clicks = 0;
        element.GameObject.AddComponent<Button>().Clicked += () => clicks++;
        // A badge hanging over the element's right edge.
        var badge = element.CreateChild("Badge");
        badge.AnchoredPosition = new Vector2(100f, 0f);
        badge.SizeDelta = new Vector2(80f, 80f);
        badge.GameObject.AddComponent<Image>();
        _host.RunFrame();
        var ui = UiSystem.Of(_host.Loop);
        // The element is 200 wide around x 540, so its right edge is at 640. The badge spans 600
        // to 680 and covers both points.
        var justInside = new Vector2(639f, 960f);
        var justOutside = new Vector2(641f, 960f);
        // Without the blocker the badge is hit here, so the null further down can only come from
        // the blocker.
        Assert.NotNull(ui.Raycast(justOutside));

        var blocker = element.GameObject.AddComponent<UiBlockIndirectInput>();
        _host.RunFrame();

        Assert.True(blocker.IsRaycastLocationValid(justInside));
        Assert.False(blocker.IsRaycastLocationValid(justOutside));
        Assert.Same(badge.GameObject, ui.Raycast(justInside));
        Assert.Null(ui.Raycast(justOutside));
        var pointer = InputSystem.Of(_host.Loop).Simulated;
        pointer.Press(justOutside);
        _host.RunFrame();
        pointer.Release();
        _host.RunFrame();
        Assert.Equal(0, clicks);
    }
}

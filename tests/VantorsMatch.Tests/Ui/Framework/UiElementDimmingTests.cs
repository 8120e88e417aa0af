/*
 * Checks what UiElementDimming.SetupComponent passes to its callback for a component the element
 * has and for one it lacks, and that the element's canvas ends up sorted one above the given
 * value.
 */
using Host.Loop;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiElementDimmingTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SetupComponentHandsOverTheElementsComponentOrNoneWithWhetherItWasThere()
    {
        var element = RectTransform.Of(_host.Scenes.CreateScene("Ui").CreateGameObject("Element"));
        var canvas = element.GameObject.AddComponent<Canvas>();
        var dimming = new UiElementDimming(element, sortAboveValue: 10, shouldBlockInput: false);

        (Canvas? Found, bool Exists) canvasSeen = default;
        (UiBlockIndirectInput? Found, bool Exists) blockerSeen = (new UiBlockIndirectInput(), true);
        // Both variables start with the opposite of what is expected, so a callback that never ran
        // would fail the checks.
        dimming.SetupComponent<Canvas>((found, exists) => canvasSeen = (found, exists));
        dimming.SetupComponent<UiBlockIndirectInput>((found, exists) => blockerSeen = (found, exists));

        Assert.Equal((canvas, true), canvasSeen);
        Assert.Equal((null, false), blockerSeen);
        Assert.Equal(11, canvas.SortingOrder);
    }
}

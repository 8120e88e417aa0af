/*
 * Follows an age button through its life: it is initialized, tapped once, destroyed and then
 * clicked again. The list of reported ages shows which of those clicks reached the callback.
 */
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Tests.Ui.Common;

public sealed class UiTermsButtonInputTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TheButtonShowsItsAgeReportsItOnATapAndStopsWhenDestroyed()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Age");
        root.SizeDelta = new System.Numerics.Vector2(200f, 100f);
        var input = root.GameObject.AddComponent<UiTermsButtonInput>(i =>
        {
            i.AgeButton = root.GameObject.AddComponent<Button>();
            i.AgeText = root.GameObject.AddComponent<Label>();
        });
        var reported = new List<int>();
        input.Initialize(16, reported.Add);
        // Initializing twice must leave one subscription, otherwise the single tap below would
        // report 16 twice.
        input.Initialize(16, reported.Add);

        _screen.Tap(root);
        var button = input.AgeButton!;
        input.GameObject.Destroy();
        _screen.Host.RunFrame();
        // The click goes straight to the kept button reference, because the destroyed object can
        // no longer be tapped on screen.
        button.OnPointerClick(null!);

        Assert.Equal("16", input.AgeText!.Text);
        Assert.Equal([16], reported);
    }
}

/*
 * Feeds pause and focus changes into a headless host and checks which events
 * EngineLifeCycleService raises, and in what order.
 */
using Host.Loop;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;

namespace VantorsMatch.Tests.Foundation.Infrastructure.LifeCycle;

public sealed class EngineLifeCycleServiceTests
{
    [Fact]
    public void PausingSendsTheAppToTheBackgroundAndResumingBringsItBack()
    {
        using var host = new HeadlessGameHost();
        var service = host.Scenes.CreateScene("Root").CreateGameObject("LifeCycle").AddComponent<EngineLifeCycleService>();
        var events = new List<string>();
        service.OnAppToBackground += () => events.Add("background");
        service.OnAppToForeground += () => events.Add("foreground");
        host.RunFrame();

        host.SetPaused(true);
        // Losing focus while already paused must not raise a second background event, and the
        // resume counts although focus never returns.
        host.SetFocus(false);
        host.SetPaused(false);

        Assert.Equal(new[] { "background", "foreground" }, events);
    }
}

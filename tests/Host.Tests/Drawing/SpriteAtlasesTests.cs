/*
 * Checks how the sprite atlases of a headless host's loop answer requests by name, before and
 * after an atlas is registered.
 */
using Host.Drawing;
using Host.Loop;

namespace Host.Tests.Drawing;

public sealed class SpriteAtlasesTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALoadedAtlasAnswersAtOnceAndWithoutALoaderARequestIsOneWarningAndNoAnswer()
    {
        var atlases = SpriteAtlases.Of(_host.Loop);
        var atlas = new SpriteAtlas(new RenderTexture(4, 4), "Ui");
        var answers = new List<SpriteAtlas>();

        atlases.Request("Ui", answers.Add);
        // The callback runs inside Request or not at all, so the list can be checked straight
        // after the call.
        Assert.Empty(answers);
        Assert.Single(_host.LogLines, line => line.Level == HostLogLevel.Warning && line.Line.Contains("\"Ui\" is not loaded", StringComparison.Ordinal));

        atlases.Register("Ui", atlas);
        atlases.Request("Ui", answers.Add);
        Assert.Same(atlas, Assert.Single(answers));
        // One loop keeps one set of atlases.
        Assert.Same(atlases, SpriteAtlases.Of(_host.Loop));
    }
}

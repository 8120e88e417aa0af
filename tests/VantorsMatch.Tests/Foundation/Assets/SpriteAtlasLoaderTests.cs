/*
 * Checks the component that answers requests for sprite atlases by loading them from the assets
 * under their tag. Requests go in through the host's SpriteAtlases and answers arrive by callback.
 * The assets are given to the loader separately, so a test can make its request before or after
 * they exist.
 */
using Host.Drawing;
using Host.Loop;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Tests.Foundation.Assets;

public sealed class SpriteAtlasLoaderTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly SpriteAtlas _atlas = new(new RenderTexture(8, 8), "Hub");
    private readonly SpriteAtlasLoader _loader;

    public SpriteAtlasLoaderTests()
    {
        _loader = _host.Scenes.CreateScene("Persistent").Instantiate(SpriteAtlasLoader.CreateTemplate()).GetComponent<SpriteAtlasLoader>()!;
        // The loader gets a frame to start before a test makes its first request.
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private void GiveAssets() =>
        _loader.Construct(new AssetProvider(new AssetCatalog([AssetDefinition.Of("Atlases/Hub", () => _atlas)])));

    [Fact]
    public void AnAtlasNotLoadedIsLoadedByItsTagLoggedAndHandedBackThenKeptForTheNextRequest()
    {
        GiveAssets();
        var atlases = SpriteAtlases.Of(_host.Loop);
        var answers = new List<SpriteAtlas>();

        _host.Invoke(() => atlases.Request("Atlases/Hub", answers.Add));
        // The load needs frames to finish, unlike the second request below, which is answered
        // within its own call.
        _host.RunFrames(2);

        Assert.Same(_atlas, Assert.Single(answers));
        Assert.Contains("Atlas loading Atlases/Hub", _host.LogLines.Select(line => line.Line));
        _host.Invoke(() => atlases.Request("Atlases/Hub", answers.Add));
        Assert.Equal(2, answers.Count);
        // One loading line for two requests shows that the second was served without loading
        // again.
        Assert.Single(_host.LogLines, line => line.Line.StartsWith(SpriteAtlasLoader.ATLAS_LOADING, StringComparison.Ordinal));
    }

    [Fact]
    public void ARequestBeforeTheAssetsExistWaitsForThemAndAnUnknownTagIsAWarningWithoutAnAnswer()
    {
        var answers = new List<SpriteAtlas>();
        _host.Invoke(() => SpriteAtlases.Of(_host.Loop).Request("Atlases/Hub", answers.Add));
        _host.RunFrames(3);
        // Without assets the request is neither answered nor lost; it is answered once they are
        // given.
        Assert.Empty(answers);

        GiveAssets();
        _host.RunFrames(2);
        Assert.Single(answers);

        _host.Invoke(() => SpriteAtlases.Of(_host.Loop).Request("Atlases/Nowhere", answers.Add));
        _host.RunFrames(2);
        // The count stays at the one earlier answer, so a caller with an unknown tag hears nothing
        // back and only the log tells.
        Assert.Single(answers);
        Assert.Contains(_host.LogLines, line => line.Level == HostLogLevel.Warning
            && line.Line.Contains("Atlas Atlases/Nowhere could not be loaded", StringComparison.Ordinal));
    }
}

using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Tests.Foundation.Assets;

public sealed class AssetServiceTests : IDisposable
{
    private readonly HeadlessGameHost host = new();
    private readonly RecordingLoggerFactory loggers = new();
    private readonly TaskCompletionSource<object> slowLoad = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Sprite ready = new("ready");
    private readonly AssetCatalog catalog;
    private readonly AssetService service;
    private readonly List<(string Key, object? Asset)> callbacks = new();
    private int slowLoads;

    public AssetServiceTests()
    {
        catalog = new AssetCatalog(new[]
        {
            new AssetDefinition("slow", _ =>
            {
                slowLoads++;
                return slowLoad.Task;
            }),
            AssetDefinition.Of("ready", () => ready),
        });
        service = new AssetService(loggers, new AssetProvider(catalog));
    }

    public void Dispose()
    {
        service.Release();
        host.Dispose();
    }

    [Fact]
    public void TwoRequestsBeforeTheLoadEndsMakeOneLoadAndOnlyTheFirstCallbackRuns()
    {
        var asset = new Sprite("slow");
        host.Invoke(() =>
        {
            service.StartDownload("slow", (key, loaded) => callbacks.Add(("first " + key, loaded)));
            service.StartDownload("slow", (key, loaded) => callbacks.Add(("second " + key, loaded)));
        });
        slowLoad.SetResult(asset);
        host.RunFrame();

        Assert.Equal(1, slowLoads);
        Assert.Equal(1, catalog.ReferenceCount("slow"));
        Assert.Equal(new[] { ("first slow", (object?)asset) }, callbacks);
    }

    [Fact]
    public void ALoadedKeyCallsBackAtOnceWithItsAsset()
    {
        service.StartDownload("ready", (key, asset) => callbacks.Add((key, asset)));
        service.StartDownload("ready", (key, asset) => callbacks.Add((key, asset)));

        Assert.Equal(new[] { ("ready", (object?)ready), ("ready", ready) }, callbacks);
        Assert.Equal(1, catalog.ReferenceCount("ready"));
    }

    [Fact]
    public void AMissingKeyCallsBackWithNothingAndThenWarns()
    {
        var handle = service.LoadAssetAsync<Sprite>("absent");
        service.StartDownload("absent", (key, asset) => callbacks.Add((key, asset)));
        service.StartDownload("absent", (key, asset) => callbacks.Add((key, asset)));
        service.StartDownload("", (key, asset) => callbacks.Add((key, asset)));

        Assert.Equal(AssetLoadStatus.Failed, handle.Status);
        Assert.Equal("No asset is registered under the key \"absent\".", handle.OperationException!.Message);
        Assert.Equal(new[] { ("absent", (object?)null) }, callbacks);
        Assert.Contains("[WARN] AssetService: Key absent is downloaded, but is null. Should we try again? Or is it just null from the beginning?", loggers.Lines);
    }

    [Fact]
    public void ReleasedAssetsAreUnloadedBetweenStatesAndLoadAgainWhenAsked()
    {
        var disposals = 0;
        catalog.Register(AssetDefinition.Of("texture", () => new Texture(() => disposals++)));
        service.StartDownload("texture", (_, _) => { });
        var other = service.LoadAssetAsync<Texture>("texture");

        service.Release();
        catalog.UnloadUnusedAssetsAsync();
        Assert.Equal(0, disposals);
        Assert.True(catalog.IsLoaded("texture"));

        service.Release(other);
        service.Release(other);
        catalog.UnloadUnusedAssetsAsync();
        Assert.Equal(1, disposals);
        Assert.False(catalog.IsLoaded("texture"));

        var again = service.LoadAssetAsync<Texture>("texture");
        Assert.Equal(AssetLoadStatus.Succeeded, again.Status);
        service.Release(again);
    }

    [Fact]
    public void AnAssetOfAnotherTypeFailsItsHandle()
    {
        var handle = service.LoadAssetAsync<Texture>("ready");

        Assert.Equal(AssetLoadStatus.Failed, handle.Status);
        Assert.IsType<InvalidCastException>(handle.OperationException);
        service.Release(handle);
    }

    private sealed record Sprite(string Name);

    private sealed class Texture(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}

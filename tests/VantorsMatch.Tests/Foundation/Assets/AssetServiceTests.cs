/*
 * Checks how the asset service loads, shares, reports and releases assets on top of a real
 * provider and catalog. The catalog holds one asset whose load the test ends by hand and one that
 * is ready at once. Callbacks are collected in a list, while the catalog's reference counts and
 * the load counter show what happened beneath them.
 */
using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Tests.Foundation.Assets;

public sealed class AssetServiceTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();
    /// <summary>
    /// The load stays pending until a test sets the result. Continuations run asynchronously, so
    /// setting it does not run the waiting code inside that call.
    /// </summary>
    private readonly TaskCompletionSource<object> _slowLoad = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Sprite _ready = new("ready");
    private readonly AssetCatalog _catalog;
    private readonly AssetService _service;
    private readonly List<(string Key, object? Asset)> _callbacks = new();
    private int _slowLoads;

    public AssetServiceTests()
    {
        _catalog = new AssetCatalog(new[]
        {
            new AssetDefinition("slow", _ =>
            {
                // Counts calls of the load function, which shows whether two requests share one
                // load.
                _slowLoads++;
                return _slowLoad.Task;
            }),
            AssetDefinition.Of("ready", () => _ready),
        });
        _service = new AssetService(_loggers, new AssetProvider(_catalog));
    }

    public void Dispose()
    {
        // The service lets go of its assets while the host still exists.
        _service.Release();
        _host.Dispose();
    }

    [Fact]
    public void TwoRequestsBeforeTheLoadEndsMakeOneLoadAndOnlyTheFirstCallbackRuns()
    {
        var asset = new Sprite("slow");
        _host.Invoke(() =>
        {
            _service.StartDownload("slow", (key, loaded) => _callbacks.Add(("first " + key, loaded)));
            _service.StartDownload("slow", (key, loaded) => _callbacks.Add(("second " + key, loaded)));
        });
        _slowLoad.SetResult(asset);
        // The result is set outside the host, so a frame runs before the callbacks are read.
        _host.RunFrame();

        Assert.Equal(1, _slowLoads);
        // Two requests for one key hold a single reference between them.
        Assert.Equal(1, _catalog.ReferenceCount("slow"));
        Assert.Equal(new[] { ("first slow", (object?)asset) }, _callbacks);
    }

    [Fact]
    public void ALoadedKeyCallsBackAtOnceWithItsAsset()
    {
        _service.StartDownload("ready", (key, asset) => _callbacks.Add((key, asset)));
        _service.StartDownload("ready", (key, asset) => _callbacks.Add((key, asset)));

        // No frame has run, so both callbacks came from within their own StartDownload call.
        Assert.Equal(new[] { ("ready", (object?)_ready), ("ready", _ready) }, _callbacks);
        Assert.Equal(1, _catalog.ReferenceCount("ready"));
    }

    [Fact]
    public void AMissingKeyCallsBackWithNothingAndThenWarns()
    {
        var handle = _service.LoadAssetAsync<Sprite>("absent");
        _service.StartDownload("absent", (key, asset) => _callbacks.Add((key, asset)));
        _service.StartDownload("absent", (key, asset) => _callbacks.Add((key, asset)));
        _service.StartDownload("", (key, asset) => _callbacks.Add((key, asset)));

        Assert.Equal(AssetLoadStatus.Failed, handle.Status);
        Assert.Equal("No asset is registered under the key \"absent\".", handle.OperationException!.Message);
        // Of the two requests for the missing key only the first reaches the callback, with null;
        // the repeat leads to the warning below.
        Assert.Equal(new[] { ("absent", (object?)null) }, _callbacks);
        Assert.Contains("[WARN] AssetService: Key absent is downloaded, but is null. Should we try again? Or is it just null from the beginning?", _loggers.Lines);
    }

    [Fact]
    public void ReleasedAssetsAreUnloadedBetweenStatesAndLoadAgainWhenAsked()
    {
        var disposals = 0;
        _catalog.Register(AssetDefinition.Of("texture", () => new Texture(() => disposals++)));
        _service.StartDownload("texture", (_, _) => { });
        // This handle is a second reference, separate from the one held by the download above.
        var other = _service.LoadAssetAsync<Texture>("texture");

        _service.Release();
        _catalog.UnloadUnusedAssetsAsync();
        // Release without an argument gives up only the download's reference, so the asset
        // survives until the other handle is released too.
        Assert.Equal(0, disposals);
        Assert.True(_catalog.IsLoaded("texture"));

        _service.Release(other);
        // Releasing the same handle twice must not throw or disturb the count.
        _service.Release(other);
        _catalog.UnloadUnusedAssetsAsync();
        Assert.Equal(1, disposals);
        Assert.False(_catalog.IsLoaded("texture"));

        var again = _service.LoadAssetAsync<Texture>("texture");
        Assert.Equal(AssetLoadStatus.Succeeded, again.Status);
        _service.Release(again);
    }

    [Fact]
    public void AnAssetOfAnotherTypeFailsItsHandle()
    {
        // The key holds a Sprite, so the mismatch is reported through the handle and not thrown at
        // the caller.
        var handle = _service.LoadAssetAsync<Texture>("ready");

        Assert.Equal(AssetLoadStatus.Failed, handle.Status);
        Assert.IsType<InvalidCastException>(handle.OperationException);
        _service.Release(handle);
    }

    private sealed record Sprite(string Name);

    /// <summary>
    /// Being disposable lets a test count when the catalog really unloads it.
    /// </summary>
    private sealed class Texture(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}

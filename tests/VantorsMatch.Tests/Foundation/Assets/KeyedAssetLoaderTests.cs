/*
 * Checks a loader that fetches a fixed set of keys in one go and then offers the assets as a list
 * and by key. The tests cover sorted and unsorted lists, repeated keys, an empty set, a second
 * call and failing keys, against a small catalog of strings.
 */
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Tests.Foundation.Assets;

public sealed class KeyedAssetLoaderTests
{
    /// <summary>
    /// The key z holds the word that sorts first, so sorting by asset and sorting by key give
    /// different lists.
    /// </summary>
    private readonly AssetProvider _provider = new(new AssetCatalog(new[]
    {
        AssetDefinition.Of("a", () => "alpha"),
        AssetDefinition.Of("b", () => "beta"),
        AssetDefinition.Of("z", () => "aardvark"),
        new AssetDefinition("broken", _ => Task.FromException<object>(new IOException("disk gone"))),
    }));

    /// <summary>
    /// The keys are b, a, b, z. A repeated key keeps its place in the list, so there are four items
    /// in both rows; unsorted they follow the keys.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "aardvark", "alpha", "beta", "beta" })]
    [InlineData(false, new[] { "beta", "alpha", "beta", "aardvark" })]
    public async Task KeysLoadTogetherAndTheFirstOfDuplicateKeysWins(bool sort, string[] expected)
    {
        var loader = new KeyedAssetLoader<string>(_provider, new[] { "b", "a", "b", "z" }) { ShouldSortList = sort };
        var completed = 0;
        loader.OnLoadCompleted = () => completed++;

        await loader.LoadItemsAsync();

        Assert.True(loader.IsLoaded);
        Assert.False(loader.IsLoading);
        Assert.Equal(expected, loader.Items);
        Assert.Equal("beta", loader.GetItemByKey("b"));
        Assert.Equal("Asset with key c not found!", Assert.Throws<FileNotFoundException>(() => loader.GetItemByKey("c")).Message);
        Assert.Equal(1, completed);
    }

    [Fact]
    public async Task NoKeysCompleteAtOnce()
    {
        var loader = new KeyedAssetLoader<string>(_provider, Array.Empty<string>());
        var completed = false;
        loader.OnLoadCompleted = () => completed = true;

        var load = loader.LoadItemsAsync();

        // Checked before the await, which would otherwise hide a load that ended later.
        Assert.True(load.IsCompletedSuccessfully);
        await load;
        Assert.True(loader.IsLoaded);
        Assert.Empty(loader.Items);
        Assert.True(completed);
    }

    [Fact]
    public async Task ALoaderLoadsOnlyOnce()
    {
        var loader = new KeyedAssetLoader<string>(_provider, new[] { "a" });
        await loader.LoadItemsAsync();

        // The first load has already ended, yet the second call fails: a loader serves one load in
        // its lifetime.
        var error = await Assert.ThrowsAsync<FileLoadException>(loader.LoadItemsAsync);
        Assert.Equal("Already loading assets, make sure LoadItemsAsync is only called once!", error.Message);
    }

    [Fact]
    public async Task AFailedKeyFailsTheLoadWithTheLoadersMessage()
    {
        var loader = new KeyedAssetLoader<string>(_provider, new[] { "a", "broken", "missing" });

        var error = await Assert.ThrowsAsync<FileLoadException>(loader.LoadItemsAsync);

        // The IOException of the broken key does not surface as such; the caller gets the loader's
        // own exception type and message.
        Assert.Equal(AssetLoaderBase.DEFAULT_ERROR_MESSAGE, error.Message);
        Assert.False(loader.IsLoaded);
        // The key a could be loaded, but one failure leaves the whole list empty.
        Assert.Empty(loader.Items);
    }

    [Fact]
    public async Task AssetsWithoutANaturalOrderKeepTheOrderOfTheirKeys()
    {
        var first = new object();
        var second = new object();
        var catalog = new AssetCatalog(new[] { AssetDefinition.Of("1", () => first), AssetDefinition.Of("2", () => second) });
        // The keys run against the order of the catalog, so a list in catalog order would fail.
        // Plain objects cannot be compared, so sorting has nothing to go by.
        var loader = new KeyedAssetLoader<object>(new AssetProvider(catalog), new[] { "2", "1" });

        await loader.LoadItemsAsync();

        Assert.Equal(new[] { second, first }, loader.Items);
    }
}

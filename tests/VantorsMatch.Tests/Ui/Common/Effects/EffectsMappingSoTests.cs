/*
 * Checks the loading of the effects mapping from its JSON file, with template names resolved
 * against the templates made in code. One test reads the shipped content, the other writes broken
 * files to a temporary folder and expects loading to fail.
 */
using VantorsMatch.Economy.Design;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Ui.Common.Effects;

public sealed class EffectsMappingSoTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheShippedMappingFliesCoinsAndScrapWithTheTemplatesDrawnByCode()
    {
        var mapping = EffectsMappingSo.Load(ContentFolder.Path(), EffectTemplates.Common());

        Assert.Equal("CoinFlyToHud", mapping.GetMapping(EffectType.Coins)!.EffectObject!.Name);
        Assert.NotNull(mapping.GetMapping(EffectType.Scrap)!.EffectObject);
        Assert.All(mapping.Effects, effect => Assert.True(effect.PoolSize > 0));
        // A type without an entry gives null rather than an error, so callers have to handle it.
        Assert.Null(mapping.GetMapping(EffectType.BombDestroy));
    }

    /// <summary>
    /// Three kinds of broken entry: a template name that is not known, an effect type that does not
    /// exist and a negative pool size. The message must name the bad value, or for the pool size
    /// the entry's index, so that whoever edits the file can find it.
    /// </summary>
    [Theory]
    [InlineData("{\"Effects\":[{\"Type\":\"Coins\",\"EffectObject\":\"Effects/Nothing\",\"PoolSize\":1}]}", "Effects/Nothing")]
    [InlineData("{\"Effects\":[{\"Type\":\"NoSuchEffect\",\"PoolSize\":1}]}", "NoSuchEffect")]
    [InlineData("{\"Effects\":[{\"Type\":\"Coins\",\"PoolSize\":-1}]}", "Effects[0]")]
    public void ABrokenMappingStopsTheStartNamingTheEntry(string text, string mentioned)
    {
        var folder = Path.Combine(_folder.Path, PresentationData.EFFECTS_FOLDER);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PresentationData.EFFECTS_MAPPING), text);

        var error = Assert.Throws<DesignDataException>(() => EffectsMappingSo.Load(_folder.Path, EffectTemplates.Common()));

        Assert.Contains(mentioned, error.Message, StringComparison.Ordinal);
    }
}

using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Tests.Root;

public sealed class BootReadWarmUpTests : IDisposable
{
    private readonly TemporaryFolder _content = new();

    public void Dispose() => _content.Dispose();

    // A shipped file renamed or a record without its defaults would make the warm-up fail (and warn) on every start.
    [Fact]
    public void TheShippedDataAndTheRecordsOfTheSaveAreReadWithoutFailing()
    {
        var design = new DesignReadAhead(ApplicationInfo.DefaultShippedDataPath());

        var exception = Record.Exception(() => BootReadWarmUp.Run(design, new RecordingLoggerFactory()));

        Assert.Null(exception);
        Assert.NotEqual(0, design.Count);
    }

    // The files before the broken one stay read; the broken one is read again where it is taken and fails as it would
    // without a read-ahead.
    [Fact]
    public void ABrokenFileEndsTheReadAheadAndFailsAgainWithTheLoadersErrorWhereItIsTaken()
    {
        CopyShippedData(_content.Path);
        var broken = Path.Combine(_content.Path, ProductCatalog.FOLDER, ShopItemsSo.FILE);
        File.WriteAllText(broken, "{\"settings\": ");
        var expected = Assert.Throws<DesignDataException>(() => ShopItemsSo.Load(_content.Path)).Message;
        var design = new DesignReadAhead(_content.Path);

        Assert.Throws<DesignDataException>(() => BootReadWarmUp.Run(design, new RecordingLoggerFactory()));
        Assert.True(design.HasEnded);
        Directory.Delete(Path.Combine(_content.Path, BoosterMappingsSo.FOLDER), true);

        Assert.NotNull(design.Take(BoosterMappingsSo.Load));
        Assert.Equal(expected, Assert.Throws<DesignDataException>(() => design.Take(ShopItemsSo.Load)).Message);
    }

    internal static void CopyShippedData(string to)
    {
        var from = ContentFolder.Path();
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}

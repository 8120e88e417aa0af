/*
 * Runs GetDeviceInfo on the benchmark table that QualityFixture builds and checks which entry a
 * model and GPU name lead to. The lookup tries the model, then variants of it, then the chip, then
 * a related chip whose score may be scaled. A recording logger lets the tests tell a quiet match
 * from a failed one, since failure gives both null and a warning.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

public sealed class BenchmarkDataAssetTests
{
    private readonly QualityFixture _fixture = new();
    private readonly RecordingLoggerFactory _logs = new();

    private BenchmarkDataAsset Table => _fixture.Data.BenchmarkDataset;

    /// <summary>
    /// The GPU is "whatever" where the model must decide. In the chip rows the suffix on the name
    /// shows which fallback matched, and the score may be scaled: "Adreno 640l" gives 4200 * 0.8 =
    /// 3360, and "Adreno 620" gives 1300 * 1.3 = 1690 from adreno 610.
    /// </summary>
    [Theory]
    [InlineData("SM-G991B", "whatever", "sm-g991b", 6400f)]
    [InlineData("Google Pixel 6", "whatever", "pixel 6", 3500f)]
    [InlineData("samsung SM-G991U", "whatever", "sm-g991b", 6400f)]
    [InlineData("SM-G991", "whatever", "sm-g991b", 6400f)]
    [InlineData("Unknown phone", " Adreno 640 ", "adreno 640", 4200f)]
    [InlineData("Unknown phone", "Adreno (TM) 640", "adreno 640-fallback", 4200f)]
    [InlineData("Unknown phone", "Adreno 618 Plus", "adreno 618-a1-fallback", 2300f)]
    [InlineData("Unknown phone", "Adreno 640l", "adreno 640-a2-fallback", 3360f)]
    [InlineData("Unknown phone", "Adreno 635", "adreno 630-a3-fallback", 3400f)]
    [InlineData("Unknown phone", "Adreno 620", "adreno 610-a4-fallback", 1690f)]
    [InlineData("Unknown phone", "Mali-G76 MP12", "mali-g76 mp10-m1-fallback", 3800f)]
    [InlineData("Unknown phone", "Apple A13X GPU", "apple a13 gpu-i1-fallback", 5200f)]
    [InlineData("Unknown phone", "Apple A15 GPU", "apple a14 gpu-i2-fallback", 0f)]
    public void ADeviceIsFoundByModelVariantChipOrTheNearestChipOfItsFamily(string model, string gpu, string name, float score)
    {
        var found = Table.GetDeviceInfo(model, gpu, _logs.Create("Benchmark"));

        Assert.NotNull(found);
        Assert.Equal(name, found.Name);
        Assert.Equal(score, found.Score, 3);
        // A fallback counts as a match, so even the rows ending in "-fallback" must leave no
        // warning.
        Assert.DoesNotContain(_logs.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Adreno 9")]
    [InlineData("Adreno x")]
    [InlineData("Mali-G99 MP")]
    [InlineData("Apple M")]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)")]
    public void AChipWithoutKinIsNotFoundAndSaysSo(string gpu)
    {
        Assert.Null(Table.GetDeviceInfo("Unknown phone", gpu, _logs.Create("Benchmark")));
        Assert.Equal(["[WARN] Benchmark: Unknown device Unknown phone (" + gpu + ") No fallback found!"], _logs.Lines);
    }

    [Fact]
    public void TheTableKeepsItsOwnEntriesWhenADeviceIsHandedOut()
    {
        // This lookup goes through a fallback that renames its result, so both that rename and the
        // one below would show in row 0 if the table's own object were handed out.
        var found = Table.GetDeviceInfo("Unknown phone", "Adreno (TM) 640", _logs.Create("Benchmark"))!;
        found.Name = "changed";
        Assert.Equal("adreno 640", Table.GpuChips[0].Name);
        Assert.Equal("[unknown]", Table.Devices[0].Name);
    }

    [Theory]
    [InlineData("sm-g991s", "sm-g991s")]
    [InlineData("sm-g991", "sm-g991")]
    [InlineData("sm-g991g", "sm-g991g")]
    public void AModelVariantIsLookedUpThroughTheSuffixesInTheirOrder(string known, string found)
    {
        // Each table also knows a variant later in the order, which must lose to the earlier one.
        var table = new BenchmarkDataAsset
        {
            Devices = [new DeviceInfo { DeviceId = "sm-g991gu", Score = 1 }, new DeviceInfo { DeviceId = known, Score = 2 }],
        };

        // No row knows "sm-g991x", so variants are tried. The rival "sm-g991gu" stands first in
        // the list with score 1, so a result of score 2 shows that suffix order decides, not list
        // position.
        var device = table.GetDeviceInfo("samsung SM-G991X", "none", _logs.Create("Benchmark"));

        Assert.Equal((found, 2f), (device!.Name, device.Score));
    }
}

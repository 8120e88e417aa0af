/*
 * Checks the C# source that DataAssetSourceGenerator makes from an object's public members. The
 * nested asset classes supply the values; one test compares the returned text whole, one writes it
 * to a temporary folder and compares the file with that text, and one expects a member type
 * without a constant form to be refused. A changed value in the nested classes needs the same
 * change in the expected text.
 */
using SharedModel.Switcher;

namespace DataAssets.Tests;

public sealed class DataAssetSourceGeneratorTests
{
    [Fact]
    public void Each_public_member_becomes_a_read_only_constant_in_declaration_order_with_its_value()
    {
        var source = DataAssetSourceGenerator.GenerateSource(new Asset(), "BoardTuning", partial: true);

        // The inherited Base comes first, then the class's own fields, then its settable
        // properties; Derived has no setter and must be absent. The whole text is compared, so
        // spacing and the final newline count too. The literal takes the line endings of this
        // source file, hence the conversion to \n before comparing.
        Assert.Equal(
            """
            namespace Switcher.Engine.Internal;

            // Generated from the data asset DataAssets.Tests.DataAssetSourceGeneratorTests.Asset.
            // Do not change this file: it is overwritten whenever it is generated again.
            public static partial class BoardTuning
            {
                public static readonly int Base = -3;
                public static readonly int Ticks = 220;
                public static readonly global::System.Single Speed = 1.5f;
                public static readonly global::System.String Label = "say \"hi\"\n";
                public static readonly global::SharedModel.Switcher.BoosterType Booster = global::SharedModel.Switcher.BoosterType.Bomb;
                public static readonly global::System.Boolean Enabled = true;
                public static readonly global::System.Int64 Big = 5000000000L;
                public static readonly global::System.String Missing = null;
            }

            """.ReplaceLineEndings("\n"),
            source);
    }

    [Fact]
    public void The_file_is_written_whole_replacing_an_earlier_one_and_a_class_is_plain_unless_asked()
    {
        var folder = Directory.CreateTempSubdirectory("data-assets-").FullName;
        try
        {
            var path = Path.Combine(folder, "Generated", "BoardTuning.cs");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Any of this text surviving the second write would break the equality below.
            File.WriteAllText(path, "an older, longer file that must go away entirely");

            DataAssetSourceGenerator.GenerateSourceFromDataAsset(path, new Asset(), "BoardTuning", partial: false);

            Assert.Equal(DataAssetSourceGenerator.GenerateSource(new Asset(), "BoardTuning", false), File.ReadAllText(path));
            Assert.Contains("public static class BoardTuning", File.ReadAllText(path));
            // The target must be the folder's sole file, so a helper file left beside it fails the
            // test.
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_member_without_a_constant_form_is_refused_naming_it()
    {
        var error = Assert.Throws<NotSupportedException>(() => DataAssetSourceGenerator.GenerateSource(new WithList(), "X", false));
        Assert.Contains("Items", error.Message);
    }

    public class BaseAsset
    {
        public int Base = -3;
    }

    public sealed class Asset : BaseAsset
    {
        public int Ticks = 220;
        public float Speed = 1.5f;
        public string Label = "say \"hi\"\n";
        public BoosterType Booster = BoosterType.Bomb;

        public bool Enabled { get; set; } = true;

        /// <summary>
        /// Beyond the range of int, so the value only fits as a long and shows the L suffix.
        /// </summary>
        public long Big { get; set; } = 5_000_000_000L;

        public string? Missing { get; set; }

        /// <summary>Not settable, so not part of the asset.</summary>
        public int Derived => Ticks * 2;
    }

    public sealed class WithList
    {
        public List<int> Items = [1];
    }
}

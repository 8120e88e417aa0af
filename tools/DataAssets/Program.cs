using SharedModel.Logging;
using VantorsMatch.Economy.Design;

namespace DataAssets;

/// <summary>
/// Bakes a design table of the shipped data into source. Usage:
/// <c>dotnet run --project tools/DataAssets -- &lt;asset&gt; &lt;output.cs&gt; &lt;ClassName&gt; [--partial] [--content folder]</c>,
/// where the asset is one of the names below; the content folder defaults to the one shipped beside the tool.
/// </summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<DesignData, object>> Assets = new(StringComparer.Ordinal)
    {
        ["pricing"] = data => data.GameProgressionDataSo.EconomySettings.Pricing,
        ["scoring"] = data => data.GameProgressionDataSo.EconomySettings.Scoring,
    };

    private static int Main(string[] args)
    {
        var positional = new List<string>();
        bool partial = false;
        string content = Path.Combine(AppContext.BaseDirectory, "Content");
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--partial")
            {
                partial = true;
            }
            else if (args[i] == "--content" && i + 1 < args.Length)
            {
                content = args[++i];
            }
            else
            {
                positional.Add(args[i]);
            }
        }

        if (positional.Count != 3 || !Assets.TryGetValue(positional[0], out var asset))
        {
            Console.Error.WriteLine("Usage: DataAssets <" + string.Join("|", Assets.Keys) + "> <output.cs> <ClassName> [--partial] [--content folder]");
            return 2;
        }

        var data = DesignDataLoader.Load(content, new ConsoleLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        DataAssetSourceGenerator.GenerateSourceFromDataAsset(positional[1], asset(data), positional[2], partial);
        Console.WriteLine("Wrote " + positional[1]);
        return 0;
    }
}

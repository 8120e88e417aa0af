using Newtonsoft.Json;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The booster catalogue as the designers ship it: one entry per booster type.</summary>
public sealed class BoosterMappingsSo : ISwitcherBoosterCollection
{
    public const string FOLDER = "Ui";
    public const string FILE = "BoosterMappingsSo.json";

    [JsonProperty("boosters", Required = Required.Always)]
    public List<BoosterMapping> Boosters { get; init; } = new();

    public IReadOnlyList<ISwitcherBoosterData> SwitcherBoosters => Boosters;

    /// <summary>
    /// Reads the shipped catalogue; one without an entry for every booster type, or with a 3D icon that no model draws,
    /// stops the start, naming the type.
    /// </summary>
    public static BoosterMappingsSo Load(string shippedDataPath) =>
        Checked(PresentationData.Read<BoosterMappingsSo>(shippedDataPath, FOLDER, FILE));

    public static BoosterMappingsSo Checked(BoosterMappingsSo catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        for (var type = BoosterType.VerticalBlast; type < BoosterType.MaxTypes; type++)
        {
            if (catalogue.GetBoosterByType(type) is not { } booster)
            {
                throw new DesignDataException(Path.Combine(FOLDER, FILE), type.ToString(), "the booster has no entry");
            }
            if (!string.IsNullOrEmpty(booster.Icon3d) && !Rewards.BoosterModels.Contains(booster.Icon3d))
            {
                throw new DesignDataException(Path.Combine(FOLDER, FILE), type.ToString(), $"icon3D names the model \"{booster.Icon3d}\", which nothing draws");
            }
        }
        return catalogue;
    }

    public ISwitcherBoosterData? GetBoosterByType(BoosterType boosterType)
    {
        foreach (var booster in Boosters)
        {
            if (booster.BoosterType == boosterType)
            {
                return booster;
            }
        }
        return null;
    }
}

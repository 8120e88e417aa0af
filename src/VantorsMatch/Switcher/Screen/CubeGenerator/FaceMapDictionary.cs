using Newtonsoft.Json;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>The sides' colours of a generated cube, as authored.</summary>
public sealed class FaceMapDictionary
{
    [JsonProperty("faceMapDictionaryItems")]
    public FaceMapItem[] Items { get; set; } = [];

    /// <summary>The map from direction to colour; a direction listed twice throws.</summary>
    public Dictionary<FaceMapItem.Direction, string> ToDictionary()
    {
        var map = new Dictionary<FaceMapItem.Direction, string>(Items.Length);
        foreach (var item in Items)
        {
            map.Add(item.FaceDirection, item.Color);
        }
        return map;
    }
}

using Newtonsoft.Json;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>The colour a side of the generated cube carries, by the side's direction.</summary>
public sealed class FaceMapItem
{
    /// <summary>A side of the cube seen from outside; front is the root's negative z side.</summary>
    public enum Direction
    {
        Front = 0,
        Back = 1,
        Left = 2,
        Right = 3,
        Up = 4,
        Down = 5,
    }

    [JsonProperty("direction")]
    public Direction FaceDirection { get; set; }

    /// <summary>A colour name as the stickers carry it ("red", "green", ...).</summary>
    public string Color { get; set; } = string.Empty;
}

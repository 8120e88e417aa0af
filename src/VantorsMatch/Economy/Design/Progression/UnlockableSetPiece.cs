using Newtonsoft.Json;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A set piece a world unlocks, at a level of that world counted from 1.</summary>
public sealed class UnlockableSetPiece
{
    [JsonProperty("level", Required = Required.Always)]
    public int Level { get; init; }

    [JsonProperty("setPiece", Required = Required.Always)]
    public SetPieceSo SetPiece { get; init; } = new();

    /// <summary>The piece with its level in the world and in the whole progression, given the world's first level.</summary>
    public IBuildable GetIUnlockableSetPiece(int firstLevelOfWorld) =>
        new Buildable(Level, firstLevelOfWorld + Level - 1, SetPiece.GetSetPiece());
}

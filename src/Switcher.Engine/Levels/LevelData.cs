using SharedModel.Levels;

namespace Switcher.Engine.Levels;

/// <summary>One level as its file holds it. The board keeps the loaded one.</summary>
public sealed class LevelData
{
    public LevelMetaData? MetaData { get; set; }
}

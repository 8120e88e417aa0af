using Host.Drawing;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The memory of one world: its story in three texts, its colours, and the keys of its pictures, which the memory
/// picture chooses from as the world is rebuilt.
/// </summary>
public sealed class MemoryData
{
    /// <summary>Regular pieces built before the memory picture leaves its locked look.</summary>
    public const int STAGE_0_COUNT = 4;

    /// <summary>Regular pieces built before the memory picture shows its second stage.</summary>
    public const int STAGE_1_COUNT = 9;

    /// <summary>The id of the world this memory belongs to; the key of the lookup.</summary>
    public string World { get; set; } = string.Empty;

    public Color StickerColor { get; set; } = Color.White;

    public Color PatternColor { get; set; } = Color.White;

    public LocalizedStringReference ProblemSummary { get; set; } = new();

    public LocalizedStringReference DaisysNote { get; set; } = new();

    public LocalizedStringReference Solution { get; set; } = new();

    public string BackgroundImage { get; set; } = string.Empty;

    public string UnlockedPolaroidImage { get; set; } = string.Empty;

    public string LockedPolaroidImage { get; set; } = string.Empty;

    public string MemoryLockedImage { get; set; } = string.Empty;

    public string MemoryStage0Image { get; set; } = string.Empty;

    public string MemoryStage1Image { get; set; } = string.Empty;

    public string MemoryRestoredImage { get; set; } = string.Empty;

    public string WorldPolaroidImage { get; set; } = string.Empty;

    /// <summary>
    /// The key of the memory picture to show, from the Scrap-priced pieces built in the world and the number of its
    /// pieces not priced in Gold. A world with fewer pieces than the second stage needs never goes past the first.
    /// </summary>
    public string GetSpriteKey(bool isLocked, int regularCount, int maxCount)
    {
        if (isLocked || regularCount < STAGE_0_COUNT)
        {
            return MemoryLockedImage;
        }
        if (regularCount < STAGE_1_COUNT)
        {
            return MemoryStage0Image;
        }
        return regularCount < maxCount ? MemoryStage1Image : MemoryRestoredImage;
    }

    /// <summary>Every picture key of the memory, in field order.</summary>
    public IEnumerable<string> PictureKeys()
    {
        yield return BackgroundImage;
        yield return UnlockedPolaroidImage;
        yield return LockedPolaroidImage;
        yield return MemoryLockedImage;
        yield return MemoryStage0Image;
        yield return MemoryStage1Image;
        yield return MemoryRestoredImage;
        yield return WorldPolaroidImage;
    }
}

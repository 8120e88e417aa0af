/*
 * Gives reward tests a full booster catalogue without game assets: each BoosterType value gets one
 * entry when the object is created, and lookups by type search that list.
 */
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Tests.Ui.Common.Rewards;

/// <summary>A booster catalogue whose pictures are named "Boosters/" and the booster's type.</summary>
internal sealed class TestBoosters : ISwitcherBoosterCollection
{
    public const string PREFIX = "Boosters/";

    /// <summary>
    /// Built from the enum's values, so a value added to BoosterType gets an entry without a change
    /// here.
    /// </summary>
    public IReadOnlyList<ISwitcherBoosterData> SwitcherBoosters { get; } = Enum.GetValues<BoosterType>().Select(type => (ISwitcherBoosterData)new Entry(type)).ToList();

    public ISwitcherBoosterData? GetBoosterByType(BoosterType boosterType) => SwitcherBoosters.FirstOrDefault(b => b.BoosterType == boosterType);

    private sealed record Entry(BoosterType BoosterType) : ISwitcherBoosterData
    {
        public LocalizedText LocalizedTitle => new("CommonStrings", "Title");

        public LocalizedText LocalizedDescription => new("CommonStrings", "Description");

        /// <summary>
        /// The enum name follows the prefix, so Hammer gives "Boosters/Hammer", the key the panel
        /// tests compare with.
        /// </summary>
        public string BoosterSprite => PREFIX + BoosterType;

        public string Icon3d => string.Empty;

        public string EnableSoundEventName => string.Empty;

        public string DisableSoundEventName => string.Empty;

        public int BoosterPrice => 100;

        public int Amount => 3;

        public string BoosterBlurSprite => string.Empty;
    }
}

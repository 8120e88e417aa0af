using SharedModel.Switcher;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>How one booster looks, sounds and sells: its catalogue entry.</summary>
public interface ISwitcherBoosterData
{
    BoosterType BoosterType { get; }

    LocalizedText LocalizedTitle { get; }

    LocalizedText LocalizedDescription { get; }

    /// <summary>The key of the booster's drawn picture.</summary>
    string BoosterSprite { get; }

    /// <summary>The key of the booster's 3D icon, for the views that show it in the world.</summary>
    string Icon3d { get; }

    string EnableSoundEventName { get; }

    string DisableSoundEventName { get; }

    /// <summary>Gold for one pack.</summary>
    int BoosterPrice { get; }

    /// <summary>Boosters in one pack.</summary>
    int Amount { get; }

    /// <summary>The key of the soft glow drawn behind the booster.</summary>
    string BoosterBlurSprite { get; }
}

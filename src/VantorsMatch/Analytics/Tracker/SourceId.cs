/*
 * Gives each install channel an explicit number, so reordering the members changes no value;
 * Missing is zero, which an unset SourceId field also holds.
 */
namespace VantorsMatch.Analytics.Tracker;

/// <summary>The channel through which the app was obtained.</summary>
public enum SourceId
{
    Hacked = -2,
    Unknown = -1,
    Missing = 0,
    AppleAppStore = 1,
    GooglePlay = 2,
    AmazonAppstore = 3,
    AmazonKidsPlus = 4,
    MicrosoftStore = 5,
    SamsungGalaxyStore = 6,
    HuaweiAppGallery = 7,
    NativeX = 8,
    Bemobi = 9,
    Fingerprint = 10,
    Hatch = 11,
    Nextbook = 12,
    Timwe = 13,
    Ziosk = 14,
    Turkcell = 15,
    SamsungKidsMode = 16,
    EngineStore = 17,
}

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>The families of the board's sound groups: a level loads only the families its tiles need.</summary>
public enum SwitcherAudioGroupType
{
    Default = 0,
    Element4 = 1,
    Element2 = 2,
    Element6 = 3,
    Element5 = 4,
    Element7 = 5,
    Element12 = 6,
    BlockerIce = 7,
    Element9 = 8,
    Element10 = 9,
    Element11 = 10,
    Element13 = 11,
    BlockerCalendar = 12,
    Element14 = 13,
    Element17 = 14,
    Element18And19 = 15,
    Element20 = 16,
    Element21 = 17,
    Element3 = 18,
    Element16 = 19,
    Element22 = 20,
    Element23 = 21,
    Element24 = 22,
    OstrelsChallenge = 23,
    Element25 = 24,
}

/*
 * Maps each tile look to the sound family whose templates it needs, as one pure switch with no
 * state. SwitcherAudioLoadingPresenter calls it for each look in a level and gathers the results
 * in a set, so looks that share a family cost one load. A look without an arm raises
 * ArgumentOutOfRangeException, which that presenter logs as a warning before going on with the
 * rest.
 */
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>Which family of sound groups a tile look plays from.</summary>
public static class SwitcherAudioGroupTypeMapper
{
    /// <summary>
    /// Matching names are no guide here, because some looks borrow another family: Element1 plays
    /// from Element5, Element8 from BlockerIce and Element15 from BlockerCalendar, while Element18
    /// and Element19 share one. No arm yields OstrelsChallenge, since that family depends on the
    /// level's progression and not on its tiles. A new TileViewType needs its own arm, or it falls
    /// to the throwing default and its family is not requested on its behalf.
    /// </summary>
    public static SwitcherAudioGroupType MapTileViewToAudioGroup(TileViewType tileType) => tileType switch
    {
        TileViewType.EmptySpace or TileViewType.Matchable or TileViewType.VerticalRocket or TileViewType.HorizontalRocket
            or TileViewType.Vantors or TileViewType.Bomb or TileViewType.SecondWaveBomb or TileViewType.SecondWaveDoubleBomb
            or TileViewType.Ufo or TileViewType.UfoSpawner => SwitcherAudioGroupType.Default,
        TileViewType.Element1 => SwitcherAudioGroupType.Element5,
        TileViewType.Element2 => SwitcherAudioGroupType.Element2,
        TileViewType.Element3 => SwitcherAudioGroupType.Element3,
        TileViewType.Element4 => SwitcherAudioGroupType.Element4,
        TileViewType.Element5Red or TileViewType.Element5Green or TileViewType.Element5Blue or TileViewType.Element5Yellow
            or TileViewType.Element5Orange or TileViewType.Element5White => SwitcherAudioGroupType.Element5,
        TileViewType.Element6 => SwitcherAudioGroupType.Element6,
        TileViewType.Element7 => SwitcherAudioGroupType.Element7,
        TileViewType.Element8 => SwitcherAudioGroupType.BlockerIce,
        TileViewType.Element9 => SwitcherAudioGroupType.Element9,
        TileViewType.Element10 => SwitcherAudioGroupType.Element10,
        TileViewType.Element11 => SwitcherAudioGroupType.Element11,
        TileViewType.Element12 => SwitcherAudioGroupType.Element12,
        TileViewType.Element13 => SwitcherAudioGroupType.Element13,
        TileViewType.Element14 => SwitcherAudioGroupType.Element14,
        TileViewType.Element15 => SwitcherAudioGroupType.BlockerCalendar,
        TileViewType.Element16 => SwitcherAudioGroupType.Element16,
        TileViewType.Element17 => SwitcherAudioGroupType.Element17,
        TileViewType.Element18 or TileViewType.Element19 => SwitcherAudioGroupType.Element18And19,
        TileViewType.Element20 => SwitcherAudioGroupType.Element20,
        TileViewType.Element21 => SwitcherAudioGroupType.Element21,
        TileViewType.Element22 => SwitcherAudioGroupType.Element22,
        TileViewType.Element23 => SwitcherAudioGroupType.Element23,
        TileViewType.Element24 => SwitcherAudioGroupType.Element24,
        TileViewType.Element25Up or TileViewType.Element25Right or TileViewType.Element25Down
            or TileViewType.Element25Left => SwitcherAudioGroupType.Element25,
        _ => throw new ArgumentOutOfRangeException(nameof(tileType), tileType, "No sound family for this tile look."),
    };
}

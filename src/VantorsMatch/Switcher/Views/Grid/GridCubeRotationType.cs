namespace VantorsMatch.Switcher.Views.Grid;

/// <summary>Why a grid cube rolls.</summary>
public enum GridCubeRotationType
{
    Merge = 0,
    Lineblast = 1,
    Intro = 2,
}

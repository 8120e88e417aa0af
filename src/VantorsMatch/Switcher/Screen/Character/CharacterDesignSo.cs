/*
 * Carries the loaded design from CharacterDesignLoader to CharacterRigBuilder, which hands the
 * cube's settings, configuration and controller to the cube object and the character's settings
 * and controller to the root. The properties have no setters, so the set of objects stays fixed,
 * though the constructor checks nothing and relies on the loader.
 */
using Host.Animation;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The HUD character's design data, read and checked from "Switcher/Character/" in the shipped data.</summary>
public sealed class CharacterDesignSo
{
    public CharacterDesignSo(CharacterViewSettings character, VantorsCubeVisualProgressionSettings cube, PimbletFacialSettingsSo mood,
        VantorsTypeConfiguration cubeConfiguration, AnimatorController characterAnimator, AnimatorController cubeAnimator)
    {
        Character = character;
        Cube = cube;
        Mood = mood;
        CubeConfiguration = cubeConfiguration;
        CharacterAnimator = characterAnimator;
        CubeAnimator = cubeAnimator;
    }

    public CharacterViewSettings Character { get; }

    public VantorsCubeVisualProgressionSettings Cube { get; }

    public PimbletFacialSettingsSo Mood { get; }

    /// <summary>
    /// Already converted, with its templates resolved, unlike the settings objects beside it, which
    /// are held as read.
    /// </summary>
    public VantorsTypeConfiguration CubeConfiguration { get; }

    public AnimatorController CharacterAnimator { get; }

    public AnimatorController CubeAnimator { get; }
}

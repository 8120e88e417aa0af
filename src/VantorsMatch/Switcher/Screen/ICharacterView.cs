using SharedModel.Switcher;

namespace VantorsMatch.Switcher.Screen;

/// <summary>The HUD character with its progress cube, as the board drives it.</summary>
public interface ICharacterView
{
    /// <summary>The cube shows these colours during the intro.</summary>
    void SetColorsOnBoard(IReadOnlyList<SwitcherColor> colors);

    /// <summary>Starts the character's entry; not awaited.</summary>
    void PlayEnterHud(CancellationToken cancellationToken);

    /// <summary>Lights the sides of that colour.</summary>
    void EnableCubeColor(SwitcherColor color, bool extra);

    /// <summary>Returns the cube to its resting place.</summary>
    void BringCubeBack();

    /// <summary>Not awaited.</summary>
    void PlayIntroSpin(CancellationToken cancellationToken);

    /// <summary>Lights colours 0 to 5.</summary>
    void EnableAllColors();

    /// <summary>The cube's shuffle animation and effect.</summary>
    void Shuffle();

    void PlayExitHud();

    void StartWithoutIntro();
}

using SharedModel.Levels;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The HUD character with its progress cube: the only way the board and its screen reach it.</summary>
public interface ICharacterView
{
    /// <summary>Shows the mood; the same mood again does nothing.</summary>
    void PlayAnimation(CharacterAnimationState state);

    /// <summary>The win reaction (smug more often the harder the level); the cube then solves itself.</summary>
    void PlayWin(SwitcherLevelDifficulty levelDifficulty);

    /// <summary>Builds the cube scrambled by the level's objective units.</summary>
    void SetCubeStartMoves(int amount, bool hideColorSides);

    void SetRemainingObjectiveAmount(int amount);

    /// <summary>Not awaited.</summary>
    void PlayIntroSpin(CancellationToken cancellationToken);

    /// <summary>Pops in the cube's stickers of a colour (0 red to 5 orange).</summary>
    void EnableCubeColor(int color, bool isExtraColor);

    /// <summary>Pops in the stickers of every colour not shown yet.</summary>
    void EnableAllColors();

    /// <summary>The reaction to a shuffle of the board.</summary>
    void Shuffle();

    /// <summary>Takes the hands from the catch back to the play pose.</summary>
    void BringCubeBack();

    /// <summary>The colours the level uses, which the cube makes sure to show during the intro.</summary>
    void SetColorsOnBoard(IReadOnlyList<int> colors);

    void FinishIntro();

    void SetOutOfMoves(bool b);

    void SetLevelDifficulty(SwitcherLevelDifficulty levelDifficulty);

    /// <summary>The walk-in, with the cube falling into the hands; not awaited.</summary>
    void PlayEnterHud(CancellationToken cancellationToken);

    /// <summary>The walk-out after a won level.</summary>
    void PlayExitHud();

    /// <summary>Shows the character at its place at once, when the intro is off.</summary>
    void StartWithoutIntro();

    void PlayTap(int tapVariant);
}

using Host.Objects;
using SharedModel.Switcher;

namespace VantorsMatch.Switcher.Screen;

/// <summary>The HUD character's place in the board scene; the character itself is not drawn yet, so every call is accepted and shows nothing.</summary>
public sealed class CharacterView : Component, ICharacterView
{
    public void SetColorsOnBoard(IReadOnlyList<SwitcherColor> colors)
    {
    }

    public void PlayEnterHud(CancellationToken cancellationToken)
    {
    }

    public void EnableCubeColor(SwitcherColor color, bool extra)
    {
    }

    public void BringCubeBack()
    {
    }

    public void PlayIntroSpin(CancellationToken cancellationToken)
    {
    }

    public void EnableAllColors()
    {
    }

    public void Shuffle()
    {
    }

    public void PlayExitHud()
    {
    }

    public void StartWithoutIntro()
    {
    }
}

using SharedModel.Switcher;
using VantorsMatch.Switcher.Play;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The extra-moves offers taken by ad in the board's current attempt, as ad analytics reads them.</summary>
public sealed class EgpUseProvider : IEgpUseProvider
{
    private readonly IBoardPresenter _boardPresenter;

    public EgpUseProvider(IBoardPresenter boardPresenter)
    {
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
    }

    public int NumberOfEgpsUsedThisGameround() => _boardPresenter.AdEgpsUsed();
}

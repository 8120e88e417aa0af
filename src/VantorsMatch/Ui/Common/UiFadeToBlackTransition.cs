using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The full-screen fade to black between game states.</summary>
public sealed class UiFadeToBlackTransition : UiTransitionHandle
{
    public override string AssetKey => nameof(UiFadeToBlackTransition);
}

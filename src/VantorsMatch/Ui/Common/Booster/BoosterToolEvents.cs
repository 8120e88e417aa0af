using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>What a booster tool picked on the board screen asks of the board. One instance for the whole run.</summary>
public sealed class BoosterToolEvents
{
    /// <summary>Arguments: the dimmer to cut the board's cells out of, and whether its earlier cut-outs go first.</summary>
    public event Action<UiDimmer, bool>? OnCutoutAllCoordsRequested;

    public void CutoutAllCoordsRequested(UiDimmer dimmer, bool clearCutouts) => OnCutoutAllCoordsRequested?.Invoke(dimmer, clearCutouts);
}

using SharedModel.Switcher;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Events;

/// <summary>UI actions that the hub and the board share. One instance for the whole run.</summary>
public sealed class SharedUiEvents
{
    /// <summary>Arguments: onTopOfCurrentDialog.</summary>
    public Action<bool>? OnPlayButtonClicked { get; set; }

    /// <summary>Arguments: booster, selected.</summary>
    public Action<BoosterType, bool>? OnBoosterSelectionChanged { get; set; }

    public Action? OnUseShuffleBooster { get; set; }

    /// <summary>Arguments: booster, boosterTutorialEnabled.</summary>
    public Action<BoosterType, bool>? OnBoosterUsed { get; set; }

    /// <summary>Arguments: the dimmer to cut the board's cells out of, and a flag.</summary>
    public Action<UiDimmer, bool>? OnCutoutAllCoordsRequested { get; set; }

    public Action? OnSwitcherQuit { get; set; }

    public Action? OnEgpUsed { get; set; }

    public Action? OnAdEgpUsed { get; set; }

    public Action? OnSkipWinRewards { get; set; }

    /// <summary>Arguments: enabled.</summary>
    public Action<bool>? OnBoosterTutorialStateChanged { get; set; }

    public Action? OnColoredCubesInWorldClicked { get; set; }

    public Action? OnPregameDialogClosed { get; set; }

    /// <summary>Arguments: enabled (true while the hub screen hides its default interface for the build menu).</summary>
    public Action<bool>? OnHubBuildMenuEnabled { get; set; }
}

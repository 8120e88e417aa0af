/*
 * Decouples UI code from its listeners: a raiser calls a method here, and the matching event runs
 * its handlers before that method returns. The class keeps no state and checks no argument, so a
 * listener that needs the latest selection or enabled flag must remember it itself. Because the
 * instance outlives single screens, a shorter-lived subscriber has to detach its handlers or it
 * stays referenced and goes on being called.
 */
using SharedModel.Switcher;

namespace VantorsMatch.Foundation.Events;

/// <summary>UI actions that the hub and the board share. One instance for the whole run.</summary>
public sealed class SharedUiEvents
{
    /// <summary>Arguments: onTopOfCurrentDialog.</summary>
    public event Action<bool>? OnPlayButtonClicked;

    public void PlayButtonClicked(bool onTopOfCurrentDialog) => OnPlayButtonClicked?.Invoke(onTopOfCurrentDialog);

    /// <summary>Arguments: booster, selected.</summary>
    public event Action<BoosterType, bool>? OnBoosterSelectionChanged;

    /// <summary>
    /// Handlers run in the order they subscribed; an exception in one skips those after it and
    /// reaches the caller.
    /// </summary>
    public void BoosterSelectionChanged(BoosterType booster, bool selected) => OnBoosterSelectionChanged?.Invoke(booster, selected);

    public event Action? OnUseShuffleBooster;

    public void UseShuffleBooster() => OnUseShuffleBooster?.Invoke();

    /// <summary>Arguments: booster, boosterTutorialEnabled.</summary>
    public event Action<BoosterType, bool>? OnBoosterUsed;

    /// <summary>
    /// Raised separately from the selection event above; neither one triggers the other, so the
    /// caller must raise both where both apply.
    /// </summary>
    public void BoosterUsed(BoosterType booster, bool boosterTutorialEnabled) => OnBoosterUsed?.Invoke(booster, boosterTutorialEnabled);

    public event Action? OnSwitcherQuit;

    public void SwitcherQuit() => OnSwitcherQuit?.Invoke();

    public event Action? OnEgpUsed;

    public void EgpUsed() => OnEgpUsed?.Invoke();

    public event Action? OnAdEgpUsed;

    public void AdEgpUsed() => OnAdEgpUsed?.Invoke();

    public event Action? OnSkipWinRewards;

    public void SkipWinRewards() => OnSkipWinRewards?.Invoke();

    /// <summary>Arguments: enabled.</summary>
    public event Action<bool>? OnBoosterTutorialStateChanged;

    public void BoosterTutorialStateChanged(bool enabled) => OnBoosterTutorialStateChanged?.Invoke(enabled);

    public event Action? OnColoredCubesInWorldClicked;

    public void ColoredCubesInWorldClicked() => OnColoredCubesInWorldClicked?.Invoke();

    public event Action? OnPregameDialogClosed;

    public void PregameDialogClosed() => OnPregameDialogClosed?.Invoke();

    /// <summary>Arguments: enabled (true while the hub screen hides its default interface for the build menu).</summary>
    public event Action<bool>? OnHubBuildMenuEnabled;

    public void HubBuildMenuEnabled(bool enabled) => OnHubBuildMenuEnabled?.Invoke(enabled);
}

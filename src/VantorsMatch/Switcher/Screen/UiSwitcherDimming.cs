using System.Numerics;
using Host.Drawing;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's dims: around the board's cells for its tutorials, and over the HUD while the settings menu is
/// open, with the settings button lifted above it and a tap on the dim closing the menu.
/// </summary>
public sealed class UiSwitcherDimming : IDisposable
{
    private readonly UiPositionConverter _positionConverter;
    private readonly IUiService? _uiService;
    private readonly UiSwitcherSettingsButton? _settingsButton;
    private readonly Action<bool> _onSettingsMenuOpenChanged;
    private readonly Action _onDimmerClick;
    private UiDimmer? _settingsDimmer;

    public UiSwitcherDimming(UiPositionConverter positionConverter, IUiService? uiService = null, UiSwitcherSettingsButton? settingsButton = null)
    {
        _positionConverter = positionConverter;
        _uiService = uiService;
        _settingsButton = settingsButton;
        _onSettingsMenuOpenChanged = UpdateSettingsButtonDimmerState;
        _onDimmerClick = DimmerOnClick;
    }

    /// <summary>A new level: the settings menu's dim follows the menu from now on.</summary>
    public void Initialize()
    {
        if (_settingsButton != null)
        {
            _settingsButton.SettingsMenuIsOpenChanged -= _onSettingsMenuOpenChanged;
            _settingsButton.SettingsMenuIsOpenChanged += _onSettingsMenuOpenChanged;
        }
    }

    public void Dispose()
    {
        if (_settingsButton != null)
        {
            _settingsButton.SettingsMenuIsOpenChanged -= _onSettingsMenuOpenChanged;
        }
        // The open menu's dim outlives the screen in the shared stack: left up, it would cover the next screen for good,
        // with nothing left to take a tap on it.
        if (_settingsDimmer != null)
        {
            _settingsDimmer.OnClick -= _onDimmerClick;
            if (!_settingsDimmer.IsDestroyed)
            {
                _settingsDimmer.Hide();
            }
            _settingsDimmer = null;
        }
    }

    /// <inheritdoc cref="IUiSwitcherScreenPresenter.DimAndCutoutWorldRects"/>
    public void DimAndCutoutWorldRects(IReadOnlyList<Rect> rects, IReadOnlyList<DimmerRectCorner> cornerRects, bool clearCutouts, UiDimmer? dimmer)
    {
        ArgumentNullException.ThrowIfNull(rects);
        ArgumentNullException.ThrowIfNull(cornerRects);
        dimmer ??= _uiService?.Dimmer;
        if (dimmer == null)
        {
            return;
        }
        dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts);
        foreach (var rect in rects)
        {
            dimmer.AddRectCutout(UiRect(rect));
        }
        foreach (var corner in cornerRects)
        {
            dimmer.AddRectCutoutCorner(UiRect(corner.DimmerRect), corner.DimmerCorners);
        }
    }

    private Rect UiRect(Rect world)
    {
        var min = _positionConverter.WorldPosToUiPos(new Vector3(world.XMin, world.YMin, 0f), false, 0f);
        var max = _positionConverter.WorldPosToUiPos(new Vector3(world.XMin + world.Width, world.YMin + world.Height, 0f), false, 0f);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // The open menu dims the board's HUD with the settings button lifted above; a tap on the dimmed area closes it.
    private void UpdateSettingsButtonDimmerState(bool isOpen)
    {
        if (_uiService == null || _settingsButton == null)
        {
            return;
        }
        var dimmer = _uiService.Dimmer;
        if (isOpen)
        {
            _settingsDimmer = dimmer;
            dimmer.OnClick -= _onDimmerClick;
            dimmer.OnClick += _onDimmerClick;
            dimmer.Show(UiDimmerInputBlockMode.DimmedArea, true);
            dimmer.AddUiElementCutout(Host.Ui.RectTransform.Of(_settingsButton.GameObject), false);
            return;
        }
        dimmer.OnClick -= _onDimmerClick;
        _settingsDimmer = null;
        dimmer.Hide();
    }

    private void DimmerOnClick() => _settingsButton?.CloseSettingsMenu();
}

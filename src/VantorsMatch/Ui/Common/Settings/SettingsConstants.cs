using Host.Drawing;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The background colours of a settings toggle in its two positions.</summary>
public static class SettingsConstants
{
    /// <summary>RGBA (0.14, 0.69, 0.19, 1.0).</summary>
    public static readonly Color TOGGLE_ON_COLOR = new(36, 176, 48, 255);

    /// <summary>RGBA (0.0, 0.33, 0.63, 1.0).</summary>
    public static readonly Color TOGGLE_OFF_COLOR = new(0, 84, 161, 255);
}

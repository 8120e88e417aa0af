using System.Numerics;
using ImGuiNET;

namespace Host.Gui;

/// <summary>
/// The few widgets a game's own ImGui window lays out, so that the game sees only host types. Call them only from an
/// <see cref="IImGuiContent"/>'s layout, between <see cref="BeginFullWindow"/> and <see cref="EndWindow"/>.
/// </summary>
public static class GuiWidgets
{
    /// <summary>
    /// Begins a window fixed over the display less the margin on every side; false while it shows nothing, but
    /// <see cref="EndWindow"/> is due either way. <paramref name="open"/> turns false when its close button is pressed.
    /// </summary>
    public static bool BeginFullWindow(string title, float margin, ref bool open)
    {
        var display = ImGui.GetIO().DisplaySize;
        ImGui.SetNextWindowPos(new Vector2(margin, margin), ImGuiCond.Always);
        ImGui.SetNextWindowSize(new Vector2(display.X - 2f * margin, display.Y - 2f * margin), ImGuiCond.Always);
        return ImGui.Begin(title, ref open, ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoSavedSettings);
    }

    public static void EndWindow() => ImGui.End();

    /// <summary>True on the frame the box is toggled, <paramref name="value"/> then holding its new state.</summary>
    public static bool Checkbox(string label, ref bool value) => ImGui.Checkbox(label, ref value);

    /// <summary>The next widget goes on the same line as the last.</summary>
    public static void SameLine() => ImGui.SameLine();

    /// <summary>
    /// A one-line text field; <paramref name="text"/> follows the typing. True on the frame an edit ends (Enter or
    /// the focus leaving), which is when a value is best taken. <paramref name="digitsOnly"/> takes digits and signs only.
    /// </summary>
    public static bool TextField(string label, ref string text, float width, int maxLength, bool digitsOnly)
    {
        ImGui.SetNextItemWidth(width);
        ImGui.InputText(label, ref text, (uint)maxLength, digitsOnly ? ImGuiInputTextFlags.CharsDecimal : ImGuiInputTextFlags.None);
        return ImGui.IsItemDeactivatedAfterEdit();
    }
}

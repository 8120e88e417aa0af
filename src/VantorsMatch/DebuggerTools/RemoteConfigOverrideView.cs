using System.Numerics;
using Host.Gui;
using ImGuiNET;

namespace VantorsMatch.DebuggerTools;

/// <summary>The override panel, a window of its own over the game: one row per configuration key and a close button.</summary>
public sealed class RemoteConfigOverrideView : IImGuiContent
{
    public const string TITLE = "Remote Config Overrides";

    private readonly List<RemoteConfigOptionView> _options = new();

    public IReadOnlyList<RemoteConfigOptionView> Options => _options;

    public bool IsVisible { get; private set; }

    public event Action<string, object>? OnValueChanged;

    public event Action<string, bool>? OnOverrideChanged;

    public event Action? OnClose;

    public void SetVisible(bool visible) => IsVisible = visible;

    public void AddOption(string key, object value, bool overridden)
    {
        var row = new RemoteConfigOptionView();
        row.Init(key, value, overridden);
        row.OnValueChanged += ForwardValueChanged;
        row.OnOverrideChanged += ForwardOverrideChanged;
        _options.Add(row);
    }

    public void Clear()
    {
        foreach (var row in _options)
        {
            row.OnValueChanged -= ForwardValueChanged;
            row.OnOverrideChanged -= ForwardOverrideChanged;
        }
        _options.Clear();
    }

    public object? GetValue(string key) => Find(key)?.GetValue();

    public void SetValue(string key, object value) => Find(key)?.SetValue(value);

    /// <summary>The close button.</summary>
    public void Close() => OnClose?.Invoke();

    void IImGuiContent.Layout(ImGuiLayer layer)
    {
        var display = ImGui.GetIO().DisplaySize;
        ImGui.SetNextWindowPos(new Vector2(8f, 8f), ImGuiCond.Always);
        ImGui.SetNextWindowSize(new Vector2(display.X - 16f, display.Y - 16f), ImGuiCond.Always);
        var open = true;
        if (ImGui.Begin(TITLE, ref open, ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoSavedSettings))
        {
            // A row may remove the rows (closing): the list is walked by index against its current length.
            for (var i = 0; i < _options.Count; i++)
            {
                LayoutRow(_options[i]);
            }
        }
        ImGui.End();
        if (!open)
        {
            Close();
        }
    }

    private static void LayoutRow(RemoteConfigOptionView row)
    {
        var overridden = row.Overridden;
        if (ImGui.Checkbox(row.ToggleLabel, ref overridden))
        {
            row.OnOverrideToggleChanged(overridden);
        }
        ImGui.SameLine();
        switch (row.Value)
        {
            case bool on:
                if (ImGui.Checkbox(row.EditorLabel, ref on))
                {
                    row.OnToggleChanged(on);
                }
                break;
            case long:
                var number = row.EditorText;
                ImGui.SetNextItemWidth(160f);
                if (ImGui.InputText(row.EditorLabel, ref number, 32, ImGuiInputTextFlags.CharsDecimal))
                {
                    row.EditorText = number;
                }
                if (ImGui.IsItemDeactivatedAfterEdit())
                {
                    row.OnLongChanged(row.EditorText);
                }
                break;
            default:
                var text = row.EditorText;
                ImGui.SetNextItemWidth(220f);
                if (ImGui.InputText(row.EditorLabel, ref text, 512))
                {
                    row.EditorText = text;
                }
                if (ImGui.IsItemDeactivatedAfterEdit())
                {
                    row.OnStringChanged(row.EditorText);
                }
                break;
        }
    }

    private RemoteConfigOptionView? Find(string key)
    {
        foreach (var row in _options)
        {
            if (row.Key == key)
            {
                return row;
            }
        }
        return null;
    }

    private void ForwardValueChanged(string key, object value) => OnValueChanged?.Invoke(key, value);

    private void ForwardOverrideChanged(string key, bool overridden) => OnOverrideChanged?.Invoke(key, overridden);
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Drawing;
using Host.Loop;
using ImGuiNET;

namespace Host.Gui;

/// <summary>
/// The in-game debug console of test builds, drawn with ImGui: a trigger that opens its panel, the panel with the
/// options of the pages added to it grouped by category (actions as buttons, values as editors), rows of system
/// information, and a bar of pinned options that stays on screen while the panel is closed. An action runs on the
/// main loop after the ImGui frame that pressed it; a failing action is logged and shown on the panel. Until
/// <see cref="Initialize"/> nothing of ImGui is loaded.
/// </summary>
public sealed class DebugConsole : IImGuiContent
{
    public const string PANEL_TITLE = "Debug Console";
    public const string TRIGGER_LABEL = "Debug";
    public const string INFO_TITLE = "Info";

    private static readonly ConditionalWeakTable<MainLoop, DebugConsole> CONSOLES = new();

    private readonly MainLoop _loop;
    private readonly List<object> _containers = new();
    private readonly List<DebugOption> _options = new();
    private readonly List<string> _categories = new();
    private readonly List<string> _pinned = new();
    private readonly List<DebugOption> _bar = new();
    private readonly List<Rect> _barRects = new();
    private readonly List<DebugInfoRow> _info = new();
    private readonly SendOrPostCallback _runPending;
    private readonly List<DebugOption> _pending = new();
    private ImGuiLayer? _layer;
    private bool _barDirty = true;
    private bool _pinBarAnnounced;
    private string _text = string.Empty;

    private DebugConsole(MainLoop loop)
    {
        _loop = loop;
        _runPending = _ => RunPending();
    }

    public bool IsInitialized => _layer != null;

    public bool IsTriggerEnabled { get; private set; }

    public bool IsPanelVisible { get; private set; }

    public IReadOnlyList<DebugOption> Options => _options;

    /// <summary>The pinned names, in the order pinned (names of options that do not exist now included).</summary>
    public IReadOnlyList<string> PinnedOptions => _pinned;

    public IReadOnlyList<DebugInfoRow> InfoRows => _info;

    /// <summary>The message of the last action that failed, shown on the panel until the next one runs.</summary>
    public string? LastError { get; private set; }

    /// <summary>The panel's place in screen pixels from the top-left corner, as last laid out.</summary>
    public Rect PanelRect { get; private set; }

    /// <summary>The trigger's place in screen pixels from the top-left corner, as last laid out.</summary>
    public Rect TriggerRect { get; private set; }

    public bool IsVisible => IsPanelVisible || IsTriggerEnabled || _bar.Count > 0 || _barDirty;

    /// <summary>Raised once, with the first frame the console draws: its pin bar exists from then on.</summary>
    public event Action? PinBarCreated;

    public event Action<bool>? PanelVisibilityChanged;

    /// <summary>An option was pinned or unpinned with the console's own controls.</summary>
    public event Action<DebugOption, bool>? OptionPinStateChanged;

    /// <summary>The pointer went down or up over the console's frame: screen point (top-left origin), down, up.</summary>
    public event Action<Vector2, bool, bool>? PointerGesture;

    /// <summary>The console of a loop (one per loop); it loads nothing until it is initialised.</summary>
    public static DebugConsole Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return CONSOLES.GetValue(loop, static l => new DebugConsole(l));
    }

    public void Initialize()
    {
        if (_layer != null)
        {
            return;
        }
        _layer = ImGuiLayer.Of(_loop);
        _layer.Add(this);
    }

    public void SetTriggerEnabled(bool enabled) => IsTriggerEnabled = enabled;

    public void ShowPanel() => SetPanelVisible(true);

    public void HidePanel() => SetPanelVisible(false);

    public void AddOptionContainer(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (_containers.Contains(container))
        {
            return;
        }
        _containers.Add(container);
        foreach (var option in DebugOption.Collect(container))
        {
            _options.Add(option);
            AddCategoryOf(option);
        }
        _barDirty = true;
    }

    public void RemoveOptionContainer(object container)
    {
        if (!_containers.Remove(container))
        {
            return;
        }
        _options.RemoveAll(o => ReferenceEquals(o.Container, container));
        _pending.RemoveAll(o => ReferenceEquals(o.Container, container));
        _categories.Clear();
        foreach (var option in _options)
        {
            AddCategoryOf(option);
        }
        _barDirty = true;
    }

    // Categories show in the order their first option came.
    private void AddCategoryOf(DebugOption option)
    {
        if (!_categories.Contains(option.Category))
        {
            _categories.Add(option.Category);
        }
    }

    public bool TryGetOption(string name, out DebugOption option)
    {
        foreach (var candidate in _options)
        {
            if (candidate.Name == name)
            {
                option = candidate;
                return true;
            }
        }
        option = null!;
        return false;
    }

    /// <summary>Pins the option of that name; an unknown name is kept and shows once such an option exists.</summary>
    public void PinOption(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_pinned.Contains(name))
        {
            _pinned.Add(name);
            _barDirty = true;
        }
    }

    public void UnpinOption(string name)
    {
        if (_pinned.Remove(name))
        {
            _barDirty = true;
        }
    }

    public bool IsPinned(string name) => _pinned.Contains(name);

    /// <summary>What the panel's own pin control does: pins or unpins, and tells the listeners of the pin state.</summary>
    public void SetPinnedByControl(DebugOption option, bool pinned)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (pinned)
        {
            PinOption(option.Name);
        }
        else
        {
            UnpinOption(option.Name);
        }
        OptionPinStateChanged?.Invoke(option, pinned);
    }

    public void AddInfo(string category, string name, string value) => _info.Add(new DebugInfoRow(category, name, value, null));

    public void AddInfo(string category, string name, Func<string> value) => _info.Add(new DebugInfoRow(category, name, null, value));

    /// <summary>The pinned option on the bar at a screen point (top-left origin) as last laid out.</summary>
    public bool TryGetPinnedOptionAt(Vector2 point, out DebugOption option)
    {
        for (var i = 0; i < _barRects.Count && i < _bar.Count; i++)
        {
            if (_barRects[i].Contains(point))
            {
                option = _bar[i];
                return true;
            }
        }
        option = null!;
        return false;
    }

    /// <summary>Where a pinned option sits on the bar (screen pixels from the top-left corner), as last laid out.</summary>
    public bool TryGetPinnedOptionRect(string name, out Rect rect)
    {
        for (var i = 0; i < _barRects.Count && i < _bar.Count; i++)
        {
            if (_bar[i].Name == name)
            {
                rect = _barRects[i];
                return true;
            }
        }
        rect = default;
        return false;
    }

    /// <summary>Runs an action as a press on the console does: on the main loop, after this frame's ImGui frame.</summary>
    public void Invoke(DebugOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        _pending.Add(option);
        if (_pending.Count == 1)
        {
            _loop.SynchronizationContext.Post(_runPending, null);
        }
    }

    void IImGuiContent.Layout(ImGuiLayer layer)
    {
        if (!_pinBarAnnounced)
        {
            _pinBarAnnounced = true;
            PinBarCreated?.Invoke();
        }
        var io = ImGui.GetIO();
        if (PointerGesture != null && (io.MouseClicked[0] || io.MouseReleased[0]))
        {
            PointerGesture(io.MousePos, io.MouseClicked[0], io.MouseReleased[0]);
        }
        if (_barDirty)
        {
            RebuildBar();
        }
        if (IsPanelVisible)
        {
            LayoutPanel(io.DisplaySize);
        }
        else if (IsTriggerEnabled)
        {
            LayoutTrigger(io.DisplaySize);
        }
        LayoutPinBar(io.DisplaySize);
    }

    private void SetPanelVisible(bool visible)
    {
        if (IsPanelVisible == visible)
        {
            return;
        }
        IsPanelVisible = visible;
        PanelVisibilityChanged?.Invoke(visible);
    }

    private void RebuildBar()
    {
        _barDirty = false;
        _bar.Clear();
        foreach (var name in _pinned)
        {
            if (TryGetOption(name, out var option))
            {
                _bar.Add(option);
            }
        }
        _barRects.Clear();
    }

    private void LayoutTrigger(Vector2 display)
    {
        ImGui.SetNextWindowPos(new Vector2(6f, display.Y - 6f), ImGuiCond.Always, new Vector2(0f, 1f));
        ImGui.SetNextWindowBgAlpha(0.5f);
        if (ImGui.Begin("##trigger", ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.AlwaysAutoResize | ImGuiWindowFlags.NoSavedSettings
                | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav))
        {
            if (ImGui.Button(TRIGGER_LABEL))
            {
                ShowPanel();
            }
            TriggerRect = ItemRect();
        }
        ImGui.End();
    }

    private void LayoutPanel(Vector2 display)
    {
        var margin = 8f;
        var top = _bar.Count > 0 ? 56f : margin;
        ImGui.SetNextWindowPos(new Vector2(margin, top), ImGuiCond.Always);
        ImGui.SetNextWindowSize(new Vector2(display.X - 2 * margin, display.Y - top - margin), ImGuiCond.Always);
        var open = true;
        if (ImGui.Begin(PANEL_TITLE, ref open, ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoCollapse
                | ImGuiWindowFlags.NoSavedSettings))
        {
            var position = ImGui.GetWindowPos();
            var size = ImGui.GetWindowSize();
            PanelRect = new Rect(position.X, position.Y, size.X, size.Y);
            if (LastError != null)
            {
                ImGui.PushStyleColor(ImGuiCol.Text, new Vector4(1f, 0.45f, 0.4f, 1f));
                ImGui.TextWrapped(LastError);
                ImGui.PopStyleColor();
            }
            foreach (var category in _categories)
            {
                if (!ImGui.CollapsingHeader(category, ImGuiTreeNodeFlags.DefaultOpen))
                {
                    continue;
                }
                foreach (var option in _options)
                {
                    if (option.Category == category)
                    {
                        LayoutOption(option);
                    }
                }
            }
            if (_info.Count > 0 && ImGui.CollapsingHeader(INFO_TITLE))
            {
                foreach (var row in _info)
                {
                    ImGui.TextUnformatted(row.Category);
                    ImGui.SameLine(110f);
                    ImGui.TextUnformatted(row.Name);
                    ImGui.SameLine(260f);
                    ImGui.TextUnformatted(row.Value);
                }
            }
        }
        ImGui.End();
        if (!open)
        {
            HidePanel();
        }
    }

    private void LayoutOption(DebugOption option)
    {
        var pinned = _pinned.Contains(option.Name);
        if (ImGui.SmallButton(pinned ? option.UnpinLabel : option.PinLabel))
        {
            SetPinnedByControl(option, !pinned);
        }
        ImGui.SameLine();
        LayoutControl(option, option.Label);
    }

    private void LayoutControl(DebugOption option, string label)
    {
        switch (option.Kind)
        {
            case DebugOptionKind.Action:
                if (ImGui.Button(label))
                {
                    Invoke(option);
                }
                break;
            case DebugOptionKind.Integer:
                var number = option.GetInt();
                ImGui.SetNextItemWidth(160f);
                if (ImGui.InputInt(label, ref number))
                {
                    option.SetInt(number);
                }
                break;
            case DebugOptionKind.Toggle:
                var on = option.GetBool();
                if (ImGui.Checkbox(label, ref on))
                {
                    option.SetBool(on);
                }
                break;
            default:
                _text = option.GetText();
                ImGui.SetNextItemWidth(220f);
                if (ImGui.InputText(label, ref _text, 256))
                {
                    option.SetText(_text);
                }
                break;
        }
    }

    private void LayoutPinBar(Vector2 display)
    {
        if (_bar.Count == 0)
        {
            return;
        }
        ImGui.SetNextWindowPos(new Vector2(display.X * 0.5f, 6f), ImGuiCond.Always, new Vector2(0.5f, 0f));
        ImGui.SetNextWindowSizeConstraints(Vector2.Zero, new Vector2(display.X - 12f, 200f));
        ImGui.SetNextWindowBgAlpha(0.6f);
        if (ImGui.Begin("##pins", ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.AlwaysAutoResize | ImGuiWindowFlags.NoSavedSettings
                | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav))
        {
            for (var i = 0; i < _bar.Count; i++)
            {
                if (i > 0)
                {
                    ImGui.SameLine();
                }
                LayoutControl(_bar[i], _bar[i].BarLabel);
                var rect = ItemRect();
                if (i < _barRects.Count)
                {
                    _barRects[i] = rect;
                }
                else
                {
                    _barRects.Add(rect);
                }
            }
        }
        ImGui.End();
    }

    private static Rect ItemRect()
    {
        var min = ImGui.GetItemRectMin();
        var max = ImGui.GetItemRectMax();
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void RunPending()
    {
        // An action may add to the queue (or remove a page): the queue is taken whole first.
        var count = _pending.Count;
        for (var i = 0; i < count && i < _pending.Count; i++)
        {
            var option = _pending[i];
            LastError = null;
            try
            {
                option.Invoke();
            }
            catch (Exception exception)
            {
                LastError = option.Name + ": " + exception.Message;
                _loop.Log.Error("DebugConsole: the option " + option.Name + " failed: " + exception);
            }
        }
        _pending.RemoveRange(0, Math.Min(count, _pending.Count));
        if (_pending.Count > 0)
        {
            _loop.SynchronizationContext.Post(_runPending, null);
        }
    }
}

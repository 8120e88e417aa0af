using System.Numerics;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>
/// The hub screen's two icon columns; taps of any icon come out as <see cref="IconClicked"/>. Once attached to the
/// screen's two column rectangles, every icon is drawn there, top first.
/// </summary>
public sealed class SideIconsView
{
    public const float ICON_SPACING = 16f;

    private readonly List<SideIconView> _left = new();
    private readonly List<SideIconView> _right = new();
    private readonly Dictionary<SideIconView, GameObject> _drawn = new();
    private RectTransform? _leftContainer;
    private RectTransform? _rightContainer;

    public event Action<string>? IconClicked;

    public bool Enabled { get; private set; } = true;

    /// <summary>Builds the two columns under the screen: the left one under the world's name, the right one beside it.</summary>
    public static SideIconsView Create(RectTransform screen)
    {
        var view = new SideIconsView();
        view.Attach(Column(screen, "LeftSideIcons", 0f), Column(screen, "RightSideIcons", 1f));
        return view;
    }

    public void Attach(RectTransform left, RectTransform right)
    {
        _leftContainer = left;
        _rightContainer = right;
    }

    public T Instantiate<T>(T icon, SideIconSide side)
        where T : SideIconView
    {
        var column = GetParentTransform(side);
        column.Add(icon);
        var container = side == SideIconSide.Left ? _leftContainer : _rightContainer;
        if (container != null)
        {
            _drawn[icon] = UiSideIcon.Create(icon, container);
            icon.RectTransform = RectTransform.Of(_drawn[icon]);
            Arrange(column);
        }
        return icon;
    }

    public void AddIcon(SideIconData data)
    {
        data.SideIconView.SetIconId(data.SideIconId);
        data.SideIconView.OnClick += OnIconClicked;
    }

    public void DestroyIcon(SideIconData data)
    {
        data.SideIconView.OnClick -= OnIconClicked;
        var left = _left.Remove(data.SideIconView);
        var right = _right.Remove(data.SideIconView);
        data.SideIconView.Destroy();
        data.SideIconView.RectTransform = null;
        _drawn.Remove(data.SideIconView);
        if (left || right)
        {
            Arrange(left ? _left : _right);
        }
    }

    /// <summary>The icons of the column, top first.</summary>
    public List<SideIconView> GetParentTransform(SideIconSide side) => side == SideIconSide.Left ? _left : _right;

    public void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        _leftContainer?.GameObject.SetActive(enabled);
        _rightContainer?.GameObject.SetActive(enabled);
    }

    private static RectTransform Column(RectTransform screen, string name, float side)
    {
        var column = screen.CreateChild(name);
        column.AnchorMin = new Vector2(side, 0.2f);
        column.AnchorMax = new Vector2(side, 0.81f);
        column.Pivot = new Vector2(side, 1f);
        column.SizeDelta = new Vector2(UiSideIcon.WIDTH + 40f, 0f);
        column.AnchoredPosition = Vector2.Zero;
        return column;
    }

    private void Arrange(List<SideIconView> column)
    {
        var y = 0f;
        foreach (var icon in column)
        {
            if (_drawn.TryGetValue(icon, out var drawn))
            {
                RectTransform.Of(drawn).AnchoredPosition = new Vector2(0f, -y);
                y += UiSideIcon.HEIGHT + ICON_SPACING;
            }
        }
    }

    private void OnIconClicked(string iconId) => IconClicked?.Invoke(iconId);
}

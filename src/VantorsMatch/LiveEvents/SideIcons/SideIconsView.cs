using System.Numerics;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>
/// The hub screen's two icon columns; taps of any icon come out as <see cref="IconClicked"/>. Once attached to the
/// screen's two column rectangles, every icon is drawn there, top first.
/// </summary>
/// <remarks>
/// The columns hug the screen's edges inside the safe area, in the band between the world's first row of plots (the
/// row across the top of the view the hub opens on) and its next row; there they cover no plot, no card of a plot,
/// the footer, the top bar or the collections slider above them. Icons that do not fit the band shrink together.
/// </remarks>
public sealed class SideIconsView
{
    public const float ICON_SPACING = 12f;

    /// <summary>The columns' band, as parts of the safe area's height from its bottom.</summary>
    public const float BAND_BOTTOM = 0.37f;

    public const float BAND_TOP = 0.61f;

    /// <summary>Between an icon and the screen's edge, in canvas units.</summary>
    public const float EDGE_MARGIN = 8f;

    private readonly List<SideIconView> _left = new();
    private readonly List<SideIconView> _right = new();
    private readonly Dictionary<SideIconView, GameObject> _drawn = new();
    private RectTransform? _leftContainer;
    private RectTransform? _rightContainer;

    public event Action<string>? IconClicked;

    public bool Enabled { get; private set; } = true;

    /// <summary>Builds the two columns under the screen, one at each edge of its safe area.</summary>
    public static SideIconsView Create(RectTransform screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var safeArea = screen.CreateChild("SideIconsSafeArea");
        safeArea.StretchToParent();
        safeArea.GameObject.AddComponent<VantorsMatch.Ui.Common.Widgets.SafeAreaUpdater>();
        var view = new SideIconsView();
        view.Attach(Column(safeArea, "LeftSideIcons", 0f), Column(safeArea, "RightSideIcons", 1f));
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

    private static RectTransform Column(RectTransform safeArea, string name, float side)
    {
        var column = safeArea.CreateChild(name);
        column.AnchorMin = new Vector2(side, BAND_BOTTOM);
        column.AnchorMax = new Vector2(side, BAND_TOP);
        column.Pivot = new Vector2(side, 1f);
        column.SizeDelta = new Vector2(UiSideIcon.WIDTH + 2f * EDGE_MARGIN, 0f);
        column.AnchoredPosition = Vector2.Zero;
        column.GameObject.AddComponent<SideIconColumn>();
        return column;
    }

    private void Arrange(List<SideIconView> column)
    {
        var container = column == _left ? _leftContainer : _rightContainer;
        container?.GameObject.GetComponent<SideIconColumn>()?.Arrange();
    }

    private void OnIconClicked(string iconId) => IconClicked?.Invoke(iconId);
}

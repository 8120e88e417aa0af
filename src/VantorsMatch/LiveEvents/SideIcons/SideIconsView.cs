namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>The hub screen's two icon columns; taps of any icon come out as <see cref="IconClicked"/>.</summary>
public sealed class SideIconsView
{
    private readonly List<SideIconView> _left = new();
    private readonly List<SideIconView> _right = new();

    public event Action<string>? IconClicked;

    public bool Enabled { get; private set; } = true;

    public T Instantiate<T>(T icon, SideIconSide side)
        where T : SideIconView
    {
        GetParentTransform(side).Add(icon);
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
        _left.Remove(data.SideIconView);
        _right.Remove(data.SideIconView);
        data.SideIconView.Destroy();
    }

    /// <summary>The icons of the column, top first.</summary>
    public List<SideIconView> GetParentTransform(SideIconSide side) => side == SideIconSide.Left ? _left : _right;

    public void SetEnabled(bool enabled) => Enabled = enabled;

    private void OnIconClicked(string iconId) => IconClicked?.Invoke(iconId);
}

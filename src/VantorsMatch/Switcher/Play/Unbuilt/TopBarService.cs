namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>
/// Which items the top bar shows, as a stack of states, and whether it shows. The bar itself comes with the common
/// presentation; until then this keeps only the state the board asks for.
/// </summary>
public sealed class TopBarService
{
    private readonly Stack<TopBarState> _states = new();

    public bool IsShowing { get; private set; }

    /// <summary>The state on top of the stack; none when the stack is empty.</summary>
    public TopBarState? CurrentState => _states.Count > 0 ? _states.Peek() : null;

    public void Show(TopBarState? state = null)
    {
        IsShowing = true;
        if (state != null)
        {
            PushState(state);
        }
    }

    public void Hide() => IsShowing = false;

    public void PushState(TopBarState state) => _states.Push(state ?? throw new ArgumentNullException(nameof(state)));

    /// <summary>Takes the top state off; nothing when the stack is empty.</summary>
    public void PopState() => _states.TryPop(out _);

    /// <summary>One state of the bar: which items show, which show whatever else says, which take taps.</summary>
    public sealed record TopBarState
    {
        public bool ShowGold { get; init; } = true;

        public bool ShowLife { get; init; } = true;

        public bool ShowScrap { get; init; } = true;

        public bool ShowGoldOverride { get; init; }

        public bool ShowLifeOverride { get; init; }

        public bool ShowScrapOverride { get; init; }

        public bool GoldClickable { get; init; } = true;

        public bool LifeClickable { get; init; } = true;

        public bool ScrapClickable { get; init; } = true;
    }
}

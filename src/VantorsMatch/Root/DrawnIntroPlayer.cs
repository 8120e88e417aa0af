using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Root;

/// <summary>
/// Plays the intro in place of a video clip: the six tiles drop into their arc one by one, then the game's name fades
/// in. It reports its start, the end of the clip and, when it has no screen to play on, an error, as a player would.
/// </summary>
public sealed class DrawnIntroPlayer : UiBehaviour, IVideoPlayer
{
    public const float TILES_SECONDS = 1.6f;
    public const float TITLE_START_SECONDS = 1.5f;
    public const float TITLE_SECONDS = 0.6f;
    public const float LENGTH_SECONDS = 2.8f;
    public const string NO_SCREEN = "The intro has no screen to play on.";

    private float _elapsed;
    private bool _playing;

    public event Action? Started;

    public event Action? LoopPointReached;

    public event Action<string>? ErrorReceived;

    public BrandLogo? Logo { get; set; }

    public CanvasGroup? Title { get; set; }

    public bool IsPlaying => _playing;

    public void Play()
    {
        if (Logo == null || Title == null || !IsActiveAndEnabled || GetComponentInParent<Canvas>() == null)
        {
            ErrorReceived?.Invoke(NO_SCREEN);
            return;
        }
        _elapsed = 0f;
        _playing = true;
        Show();
        Started?.Invoke();
    }

    /// <summary>The player and its picture, built under the object it is placed on.</summary>
    public static Host.Objects.GameObjectTemplate CreateTemplate() => new(nameof(DrawnIntroPlayer), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        var logo = BrandLayout.Logo(rect, 0.56f, 0.74f);
        var title = BrandLayout.Title(rect, 0.38f, 0.56f).GameObject.AddComponent<CanvasGroup>();
        root.AddComponent<DrawnIntroPlayer>(player =>
        {
            player.Logo = logo;
            player.Title = title;
        });
    });

    protected override void OnAwake() => Show();

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }
        _elapsed += Time.DeltaTime;
        Show();
        if (_elapsed >= LENGTH_SECONDS)
        {
            _playing = false;
            LoopPointReached?.Invoke();
        }
    }

    private void Show()
    {
        if (Logo != null)
        {
            Logo.Reveal = _elapsed / TILES_SECONDS * TileArt.TILES.Length;
        }
        if (Title != null)
        {
            Title.Alpha = (_elapsed - TITLE_START_SECONDS) / TITLE_SECONDS;
        }
    }
}

/*
 * Fills one leaderboard row and reports taps on it. Initialize does the work in one pass: it
 * decides from the profile argument whether the row is the player's own, and that flag then steers
 * the background, the name, the rank icon and the value sent with OnPlayerClicked. Localization
 * has to be set before Initialize, which reads it for the name. UpdateAvatar also works alone, so
 * the picture can change later without refilling the row. Missing labels and images are skipped.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>One leaderboard row: rank (a medal for the top ranks), avatar, name, score and the placement's rewards.</summary>
public sealed class UiLeaderBoardPlayerView : Component
{
    public const float REWARD_SCALE = 0.9f;
    public const string LOCAL_NAME_KEY = "Leaderboard_You";

    private readonly ButtonListener _row = new();
    private bool _isLocal;

    public event Action<bool>? OnPlayerClicked;

    // The row is drawn: the "sprites" of its background and rank icons are the colours those parts take.
    public Image? Background { get; set; }

    public Color LocalBackgroundSprite { get; set; }

    public Color NonLocalBackgroundSprite { get; set; }

    public Image? RankIconImage { get; set; }

    /// <summary>
    /// Medal colours in rank order, index 0 for rank 1. The length of the list decides how many
    /// ranks get a medal.
    /// </summary>
    public List<Color> RankSprites { get; } = new();

    public Color LocalPlayerRankSprite { get; set; }

    public Color PrimaryRankTextColour { get; set; }

    public Color SecondaryRankTextColour { get; set; }

    public RectTransform? RewardContainer { get; set; }

    public Button? RowButton { get; set; }

    public DrawnPicture? AvatarImage { get; set; }

    public RectTransform? AvatarContainer { get; set; }

    public Label? NameText { get; set; }

    public Label? ScoreText { get; set; }

    public Label? RankText { get; set; }

    /// <summary>The localisation the player's own row names them in; the leaderboard hands it to the rows it makes.</summary>
    public ILocalizationService? Localization { get; set; }

    /// <summary>
    /// A non-null localProfile only marks the row as the player's own; nothing is read from it
    /// here. The reward panels are moved into this row, not copied, so the caller must not show the
    /// same panels elsewhere.
    /// </summary>
    public void Initialize(string? avatar, string? name, int rank, int score, IReadOnlyList<UiReward> rewards, PlayerProfileData? localProfile)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        _isLocal = localProfile != null;
        if (Background != null)
        {
            Background.Color = _isLocal ? LocalBackgroundSprite : NonLocalBackgroundSprite;
        }
        if (_isLocal && NameText != null && Localization != null)
        {
            LocalizedLabel.Bind(NameText, Localization, "MetaStrings", LOCAL_NAME_KEY);
        }
        else
        {
            SetText(NameText, name ?? string.Empty);
        }
        SetText(ScoreText, score.ToString(CultureInfo.InvariantCulture));
        SetText(RankText, rank.ToString(CultureInfo.InvariantCulture));
        // Ranks count from 1 and the list from 0. With three colours, rank 3 takes index 2, while
        // rank 4 gets no medal: its icon is hidden, or takes the local colour if the row is the
        // player's own.
        if (rank >= 1 && rank <= RankSprites.Count)
        {
            ShowRankIcon(RankSprites[rank - 1]);
            SetColor(RankText, PrimaryRankTextColour);
        }
        else
        {
            SetColor(RankText, SecondaryRankTextColour);
            if (_isLocal)
            {
                ShowRankIcon(LocalPlayerRankSprite);
            }
            else
            {
                RankIconImage?.GameObject.SetActive(false);
            }
        }
        foreach (var reward in rewards)
        {
            // The new parent comes first, because the position and scale set next are relative to
            // it.
            reward.Transform.SetParent(RewardContainer?.Transform, worldPositionStays: false);
            reward.Transform.LocalPosition = Vector3.Zero;
            reward.Transform.LocalScale = new Vector3(REWARD_SCALE, REWARD_SCALE, 1f);
        }
        UpdateAvatar(avatar);
    }

    /// <summary>Shows the avatar the reference names; an unknown one keeps the default picture.</summary>
    public void UpdateAvatar(string? avatar)
    {
        if (AvatarImage != null && !AvatarImage.TrySetKey(avatar))
        {
            // Reached when the key is refused, so a row never depends on the caller knowing the
            // avatar.
            AvatarImage.TrySetKey(PictureArt.AVATARS + "0");
        }
    }

    public Vector3 GetViewProfilePosition() => AvatarContainer?.Transform.Position ?? Transform.Position;

    public bool IsLocal => _isLocal;

    /// <summary>
    /// The flag is read at the tap, not here, so the row may be enabled before Initialize has run.
    /// </summary>
    protected override void OnEnable() => _row.Listen(RowButton, () => OnPlayerClicked?.Invoke(_isLocal));

    protected override void OnDisable() => _row.Stop();

    private void ShowRankIcon(Color color)
    {
        if (RankIconImage != null)
        {
            RankIconImage.GameObject.SetActive(true);
            RankIconImage.Color = color;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetColor(Label? label, Color color)
    {
        if (label != null)
        {
            label.Color = color;
        }
    }
}

using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using SharedModel.Randomness;
using VantorsMatch.Economy.Profile;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race drawn over the hub's sky: a zigzag of floating platforms up to the chest, the player's avatar and the
/// opponents on the platform they stand on, the stage, the players left, the time left and a subtitle.
/// </summary>
public sealed class UiSkyTrialsDialogView : UiElementView
{
    public const int JUMP_TWEEN_ID = 6001;
    public const float AVATAR_JUMP_HEIGHT = 3f;
    public const float AVATAR_JUMP_DURATION = 0.33f;
    public const float AVATAR_JUMP_WAIT_DURATION = 0.1f;
    public const float OPPONENT_JUMP_DELAY = 0.5f;
    public const float PLATFORM_WIDTH = 300f;
    public const float PLAYER_AVATAR_SIZE = 120f;
    public const float OPPONENT_AVATAR_SIZE = 64f;
    public const float JUMP_UNIT = 22f;

    private static readonly string[] Subtitles =
    [
        "Win levels in a row to climb to the chest!",
        "{0} {1} to go. Don't lose one!",
        "You reached the chest!",
        "You fell! A lost level ends the race.",
        "Time is up!",
    ];

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _info = new();
    private readonly List<RectTransform> _platforms = new();
    private readonly List<UiPlayerAvatarView> _avatars = new();
    private IRandomProvider _random = new SystemRandomProvider();
    private int _platform;

    public event Action? CloseButtonClicked;

    public event Action? InfoButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public Label? ProgressText { get; set; }

    public Label? PlayersLeftText { get; set; }

    public Label? SubtitleText { get; set; }

    public UiTimer? UiTimer { get; set; }

    public RectTransform? PlatformsRoot { get; set; }

    public RectTransform? Chest { get; set; }

    /// <summary>The avatars in the scene; index 0 is the player.</summary>
    public IReadOnlyList<UiPlayerAvatarView> Avatars => _avatars;

    public int FallenOpponents { get; private set; }

    public int AdvancedOpponents { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSkyTrialsDialog), root =>
    {
        var rect = SkyTrialsDialogParts.Root(root);
        BrandLayout.Panel(BrandLayout.Area(rect, "Sky", 0f, 0f, 1f, 1f), new Host.Drawing.Color(96, 170, 236, 235), 0f);
        var header = BrandLayout.Area(rect, "Header", 0.04f, 0.86f, 0.96f, 0.97f);
        BrandLayout.Panel(header, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 40f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(header, "Title", 0.05f, 0.5f, 0.8f, 1f), SkyTrialsDialogParts.TITLE, 58f, BrandPalette.GOLD, UiAlignment.MiddleLeft);
        var progress = BrandLayout.Text(BrandLayout.Area(header, "Progress", 0.05f, 0f, 0.35f, 0.5f), string.Empty, 48f, BrandPalette.CREAM, UiAlignment.MiddleLeft);
        var players = BrandLayout.Text(BrandLayout.Area(header, "PlayersLeft", 0.35f, 0f, 0.65f, 0.5f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var timerArea = BrandLayout.Area(header, "Timer", 0.62f, 0.04f, 0.98f, 0.46f);
        var timerLabel = BrandLayout.Text(timerArea, string.Empty, 36f, BrandPalette.CREAM, UiAlignment.MiddleRight);
        var timer = timerArea.GameObject.AddComponent<UiTimer>(t => t.TimerText = timerLabel);
        var (close, _) = TextButton(header, "CloseButton", "X", 0.86f, 0.55f, 0.98f, 0.98f);
        var (info, _) = TextButton(header, "InfoButton", "i", 0.74f, 0.55f, 0.84f, 0.98f);
        var subtitle = BrandLayout.Text(BrandLayout.Area(rect, "Subtitle", 0.06f, 0.04f, 0.94f, 0.12f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter, true);
        var platforms = BrandLayout.Area(rect, "Platforms", 0f, 0.14f, 1f, 0.84f);
        var chest = BrandLayout.Area(platforms, "Chest", 0.5f, 1f, 0.5f, 1f);
        chest.SizeDelta = new Vector2(170f, 150f);
        chest.GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = PictureArt.CHEST;
            p.RaycastTarget = false;
        });
        root.AddComponent<UiSkyTrialsDialogView>(view =>
        {
            view.CloseButton = close;
            view.InfoButton = info;
            view.ProgressText = progress;
            view.PlayersLeftText = players;
            view.SubtitleText = subtitle;
            view.UiTimer = timer;
            view.PlatformsRoot = platforms;
            view.Chest = chest;
        });
    });

    public const int MAX_AT_GOAL = 10;
    public const float MIN_LOSERS_SHARE = 0.4f;
    public const float MAX_LOSERS_SHARE = 0.7f;

    /// <summary>Where the opponents stand and how many fall; tests fix it.</summary>
    public void Construct(IRandomProvider random) => _random = random;

    public void SetProgressText(string text) => SetText(ProgressText, text);

    public void SetPlayersLeftText(string text) => SetText(PlayersLeftText, text);

    public void SetTimeLeft(long seconds) => UiTimer?.SetTimeLeft(seconds);

    public void SetSubtitleText(SubtitleTextType type, int levels)
    {
        if ((int)type < 0 || (int)type >= Subtitles.Length)
        {
            return;
        }
        SetText(SubtitleText, string.Format(CultureInfo.InvariantCulture, Subtitles[(int)type], levels, levels == 1 ? "level" : "levels"));
    }

    public Button? GetInfoButton() => InfoButton;

    /// <summary>Lays out the platforms up to the goal and stands the player and the opponents on <paramref name="platformId"/>.</summary>
    public void CreateAvatars(AvatarData? user, IReadOnlyList<AvatarData> opponents, int platformId, int goal)
    {
        ArgumentNullException.ThrowIfNull(opponents);
        // The start platform, then one per stage: the last is the goal.
        BuildPlatforms(Math.Max(1, goal) + 1);
        _platform = Math.Clamp(platformId, 0, _platforms.Count - 1);
        var parent = _platforms[_platform];
        foreach (var opponent in opponents)
        {
            var avatar = Avatar(parent, opponent, OPPONENT_AVATAR_SIZE);
            RectTransform.Of(avatar.GameObject).AnchoredPosition = new Vector2(_random.Next(-110, 110), 40f + _random.Next(0, 30));
        }
        // Drawn over the opponents, first in the list.
        var player = Avatar(parent, user, PLAYER_AVATAR_SIZE);
        RectTransform.Of(player.GameObject).AnchoredPosition = new Vector2(0f, 70f);
        _avatars.Remove(player);
        _avatars.Insert(0, player);
    }

    public async Task AnimateInAllPlatforms(CancellationToken token)
    {
        Tween? last = null;
        for (var i = 0; i < _platforms.Count; i++)
        {
            _platforms[i].Transform.LocalScale = Vector3.Zero;
            last = _platforms[i].Transform.ScaleTo(Vector3.One, 0.3f).WithDelay(i * 0.08f).WithEase(Ease.OutBack).LinkTo(GameObject);
        }
        if (last != null)
        {
            await last.ToTask(token);
        }
    }

    /// <summary>The player jumps to the next platform (or falls), then the opponents one by one: as many advance as are left.</summary>
    public async Task AnimatePlayers(bool localPlayerAdvanced, int otherPlayersLeft, int platformId, CancellationToken token)
    {
        if (_avatars.Count == 0)
        {
            return;
        }
        var next = Math.Min(platformId + 1, _platforms.Count - 1);
        var player = _avatars[0];
        if (localPlayerAdvanced)
        {
            await Jump(player, next, new Vector2(0f, 70f), token);
        }
        else
        {
            await Fall(player, token);
        }
        await HostTask.Delay(OPPONENT_JUMP_DELAY, token);
        var count = _avatars.Count;
        var losers = IsLastStage(platformId)
            ? count - Math.Min(otherPlayersLeft, MAX_AT_GOAL)
            : (int)(count * _random.NextFloat(MIN_LOSERS_SHARE, MAX_LOSERS_SHARE));
        for (var i = 1; i < count; i++)
        {
            await HostTask.Delay(AVATAR_JUMP_WAIT_DURATION, token);
            if (i > losers)
            {
                AdvancedOpponents++;
                Jump(_avatars[i], next, new Vector2(_random.Next(-110, 110), 40f + _random.Next(0, 30)), token).Forget();
            }
            else
            {
                FallenOpponents++;
                Fall(_avatars[i], token).Forget();
            }
        }
        await HostTask.Delay(AVATAR_JUMP_DURATION, token);
    }

    /// <summary>The next platform is the goal.</summary>
    public bool IsLastStage(int platformId) => _platforms.Count == platformId + 2;

    /// <summary>Platforms already climbed vanish.</summary>
    public void HidePlatforms(int lastSeenProgress)
    {
        for (var i = 0; i < _platforms.Count && i < lastSeenProgress; i++)
        {
            _platforms[i].Transform.LocalScale = Vector3.Zero;
        }
    }

    public async Task AnimateChestOpenAsync(CancellationToken token)
    {
        if (Chest == null)
        {
            return;
        }
        await Chest.Transform.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.6f, 6, 0.6f).LinkTo(GameObject).ToTask(token);
    }

    protected override void Awake()
    {
        _close.Listen(CloseButton, () => CloseButtonClicked?.Invoke());
        _info.Listen(InfoButton, () => InfoButtonClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _close.Stop();
        _info.Stop();
    }

    private static (Button, Label) TextButton(RectTransform parent, string name, string text, float xMin, float yMin, float xMax, float yMax)
    {
        var area = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        var face = BrandLayout.Panel(area, BrandPalette.WINE, 30f);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, BrandLayout.Text(BrandLayout.Area(area, "Label", 0f, 0f, 1f, 1f), text, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void BuildPlatforms(int count)
    {
        if (PlatformsRoot == null || _platforms.Count > 0)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var y = (i + 0.5f) / (count + 0.6f);
            var x = i % 2 == 0 ? 0.32f : 0.68f;
            var platform = BrandLayout.Area(PlatformsRoot, "Platform" + i.ToString(CultureInfo.InvariantCulture), x, y, x, y);
            platform.SizeDelta = new Vector2(PLATFORM_WIDTH, 90f);
            var rock = BrandLayout.Area(platform, "Rock", 0.15f, -0.6f, 0.85f, 0.5f);
            BrandLayout.Panel(rock, new Host.Drawing.Color(150, 112, 86, 255), 40f).RaycastTarget = false;
            BrandLayout.Panel(BrandLayout.Area(platform, "Grass", 0f, 0.3f, 1f, 0.8f), new Host.Drawing.Color(116, 198, 92, 255), 24f).RaycastTarget = false;
            BrandLayout.Text(BrandLayout.Area(platform, "Number", 0.3f, -0.5f, 0.7f, 0.3f), i == 0 ? string.Empty : i.ToString(CultureInfo.InvariantCulture), 36f, BrandPalette.CREAM,
                UiAlignment.MiddleCenter);
            _platforms.Add(platform);
        }
        if (Chest != null)
        {
            var top = _platforms[^1];
            Chest.AnchorMin = top.AnchorMin + new Vector2(0f, 0.1f);
            Chest.AnchorMax = Chest.AnchorMin;
        }
    }

    private UiPlayerAvatarView Avatar(RectTransform parent, AvatarData? data, float size)
    {
        var avatar = GameObject.Instantiate(UiPlayerAvatarView.CreateTemplate(size), parent.Transform).GetComponent<UiPlayerAvatarView>()!;
        avatar.Initialize(data);
        var rect = RectTransform.Of(avatar.GameObject);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        _avatars.Add(avatar);
        return avatar;
    }

    private async Task Jump(UiPlayerAvatarView avatar, int platformId, Vector2 offset, CancellationToken token)
    {
        var rect = RectTransform.Of(avatar.GameObject);
        var from = rect.Transform.Position;
        var target = _platforms[platformId];
        rect.Transform.SetParent(target.Transform, true);
        rect.AnchoredPosition = offset;
        var to = rect.Transform.Position;
        rect.Transform.Position = from;
        // The jump power in the race's units: a hop of about half a platform's spacing above the straight line.
        var height = AVATAR_JUMP_HEIGHT * JUMP_UNIT;
        await TweenRunner.Of(Loop).Value(0f, 1f, AVATAR_JUMP_DURATION, t =>
            {
                var p = Vector3.Lerp(from, to, t);
                p.Y += height * 4f * t * (1f - t);
                rect.Transform.Position = p;
            })
            .WithEase(Ease.Linear)
            .WithId(JUMP_TWEEN_ID)
            .LinkTo(avatar.GameObject)
            .ToTask(token);
    }

    private static async Task Fall(UiPlayerAvatarView avatar, CancellationToken token)
    {
        var transform = avatar.Transform;
        await transform.MoveTo(transform.Position + new Vector3(0f, -900f, 0f), 0.6f).WithEase(Ease.InQuad).LinkTo(avatar.GameObject).ToTask(token);
        avatar.GameObject.SetActive(false);
    }
}

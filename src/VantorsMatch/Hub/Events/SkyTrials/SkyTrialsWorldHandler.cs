using System.Numerics;
using Host.Animation;
using Host.Audio;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Randomness;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race's 3D scene in the hub's sky: a climb of platforms, one per stage, up to the goal with the chest above it,
/// and the avatars of the player and the opponents on the platform the player stands on. It plays the last level's
/// result: advancing avatars jump to the next platform, the others fall, and the platform left behind drops away.
/// </summary>
public sealed class SkyTrialsWorldHandler : Component
{
    public const string PLATFORM_FALL_ANIMATION_NAME = "Anim_PlatformFalling";
    public const string AVATAR_FALL_ANIMATION_NAME = "Anim_AvatarFalling";
    public const string ANIMATE_IN_PLATFORMS = "Anim_Platforms_In";
    public const float PLATFORM_FALL_DELAY = 0.275f;
    public const string CHEST_INTRO_ANIMATION_NAME = "Anim_Chest_SkyTrials_Falling";
    public const string CHEST_IDLE_ANIMATION_NAME = "Anim_Chest_SkyTrials_Idle";
    public const string CHEST_OPEN_ANIMATION_NAME = "Anim_Chest_SkyTrials_Open";
    public const float OPPONENT_JUMP_DELAY = 0.5f;
    public const int JUMP_TWEEN_ID = 6001;

    /// <summary>On the last stage no more than this many avatars reach the goal platform.</summary>
    public const int MAX_AT_GOAL = 10;

    public const float MIN_LOSERS_SHARE = 0.4f;
    public const float MAX_LOSERS_SHARE = 0.7f;

    private readonly List<SkyTrialsAvatarView> _avatars = new();
    private IRandomProvider _random = new XorShiftRandomProvider();

    public SkyTrialsCameraSettings SkyTrialsCameraSettings { get; set; } = new();

    /// <summary>One platform per stage, index 0 first; the last is the goal platform.</summary>
    public List<Transform> PlatformTransforms { get; set; } = new();

    public GameObject? Chest { get; set; }

    public GameObject? Platforms { get; set; }

    public Vector3 PlayerAvatarPosition { get; set; } = new(-1.7f, 0f, 0f);

    public Vector3 FakeAvatarPositionMin { get; set; } = new(-1.7f, 0f, -0.55f);

    public Vector3 FakeAvatarPositionMax { get; set; } = new(0f, 0f, 0.55f);

    public AnimationPlayer? PlatformAnimationComponent { get; set; }

    public AnimationPlayer? ChestAnimationComponent { get; set; }

    public GameObjectTemplate? PlayerAvatarTemplate { get; set; }

    public GameObjectTemplate? OtherPlayersAvatarTemplate { get; set; }

    public int AvatarJumpHeight { get; set; } = 3;

    public float AvatarJumpDuration { get; set; } = 0.33f;

    public float AvatarJumpWaitDuration { get; set; } = 0.1f;

    public string PlayerJumpSfx { get; set; } = SkyTrialsRaceSounds.PLAYER_JUMP;

    public string OpponentJumpSfx { get; set; } = SkyTrialsRaceSounds.OPPONENT_JUMP;

    public string PlayerFailSfx { get; set; } = SkyTrialsRaceSounds.PLAYER_FAIL;

    public string OpponentFailSfx { get; set; } = SkyTrialsRaceSounds.OPPONENT_FAIL;

    public string PlayerJumpFinalSfx { get; set; } = SkyTrialsRaceSounds.PLAYER_JUMP_FINAL;

    public string PlatformShootSfx { get; set; } = SkyTrialsRaceSounds.PLATFORM_SHOOT;

    public string SkyTrialSuccessSfx { get; set; } = SkyTrialsRaceSounds.SUCCESS;

    /// <summary>The avatars in the scene; index 0 is the player.</summary>
    public IReadOnlyList<SkyTrialsAvatarView> Avatars => _avatars;

    /// <summary>Opponents that fell and that jumped on in the last result's animation.</summary>
    public int FallenOpponents { get; private set; }

    public int AdvancedOpponents { get; private set; }

    /// <summary>Where the opponents stand and how many fall.</summary>
    public void Construct(IRandomProvider random) => _random = random;

    public SkyTrialsCameraSettings GetCameraSettings() => SkyTrialsCameraSettings;

    /// <summary>Platforms already climbed vanish.</summary>
    public void HidePlatforms(int lastSeenProgress)
    {
        for (var i = 0; i < PlatformTransforms.Count && i < lastSeenProgress; i++)
        {
            PlatformTransforms[i].LocalScale = Vector3.Zero;
        }
    }

    public void CreateAvatars(AvatarData? avatarsUser, IReadOnlyList<AvatarData> avatarsPlayers, int platformId)
    {
        ArgumentNullException.ThrowIfNull(avatarsPlayers);
        if (PlatformTransforms.Count == 0 || PlayerAvatarTemplate == null || OtherPlayersAvatarTemplate == null)
        {
            return;
        }
        var platform = PlatformTransforms[Math.Clamp(platformId, 0, PlatformTransforms.Count - 1)];
        Add(PlayerAvatarTemplate, platform, avatarsUser, PlayerAvatarPosition);
        foreach (var opponent in avatarsPlayers)
        {
            Add(OtherPlayersAvatarTemplate, platform, opponent, GetRandomFakeAvatarPosition());
        }
    }

    public Vector3 GetRandomFakeAvatarPosition() => new(
        _random.NextFloat(FakeAvatarPositionMin.X, FakeAvatarPositionMax.X),
        0f,
        _random.NextFloat(FakeAvatarPositionMin.Z, FakeAvatarPositionMax.Z));

    public Task AnimateInAllPlatforms(CancellationToken token) => PlayAndWait(PlatformAnimationComponent, ANIMATE_IN_PLATFORMS, token);

    /// <summary>
    /// The player first, then after a pause the opponents one by one: on the last stage as many reach the goal as
    /// players are left (ten at most), elsewhere a random share falls. The platform left behind drops away.
    /// </summary>
    public async Task AnimatePlayers(bool localPlayerAdvanced, int otherPlayersLeft, int platformId, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (_avatars.Count == 0)
        {
            return;
        }
        var lastStage = IsLastStage(platformId);
        if (localPlayerAdvanced)
        {
            HandleAdvancingPlayer(_avatars[0], platformId);
            Play(lastStage ? PlayerJumpFinalSfx : PlayerJumpSfx);
        }
        else
        {
            HandleLosingPlayer(_avatars[0]);
        }
        await HostTask.Delay(OPPONENT_JUMP_DELAY, token);
        token.ThrowIfCancellationRequested();
        var count = _avatars.Count;
        var losers = lastStage
            ? count - Math.Min(otherPlayersLeft, MAX_AT_GOAL)
            : (int)(count * _random.NextFloat(MIN_LOSERS_SHARE, MAX_LOSERS_SHARE));
        for (var i = 1; i < count; i++)
        {
            await HostTask.Delay(AvatarJumpWaitDuration, token);
            // A wait that fell due in the frame the scene went still returns; the scene's avatars are gone then.
            token.ThrowIfCancellationRequested();
            if (i <= losers)
            {
                FallenOpponents++;
                HandleLosingPlayer(_avatars[i]);
            }
            else
            {
                AdvancedOpponents++;
                HandleAdvancingPlayer(_avatars[i], platformId);
                Play(OpponentJumpSfx);
            }
        }
        var length = 0f;
        if (platformId >= 0 && platformId < PlatformTransforms.Count && PlatformTransforms[platformId].GameObject.GetComponent<AnimationPlayer>() is { } platform)
        {
            platform.Play(PLATFORM_FALL_ANIMATION_NAME);
            length = platform.GetClip(PLATFORM_FALL_ANIMATION_NAME)?.Length ?? 0f;
        }
        Play(localPlayerAdvanced ? OpponentFailSfx : PlayerFailSfx);
        await HostTask.Delay(PLATFORM_FALL_DELAY, token);
        Play(PlatformShootSfx);
        await HostTask.Delay(Math.Max(0f, length - PLATFORM_FALL_DELAY), token);
        if (localPlayerAdvanced && lastStage)
        {
            Play(SkyTrialSuccessSfx);
        }
    }

    public void HandleLosingPlayer(SkyTrialsAvatarView avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        avatar.Animation?.Play(AVATAR_FALL_ANIMATION_NAME);
    }

    /// <summary>The avatar moves under the next platform where it is in the world and jumps to the spot it held on its own.</summary>
    public void HandleAdvancingPlayer(SkyTrialsAvatarView avatar, int platformId)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (platformId + 1 >= PlatformTransforms.Count || avatar.GameObject.IsDestroyed)
        {
            return;
        }
        var transform = avatar.Transform;
        var spot = transform.LocalPosition;
        transform.SetParent(PlatformTransforms[platformId + 1], true);
        var from = transform.LocalPosition;
        var height = (float)AvatarJumpHeight;
        TweenRunner.Of(Loop).Value(0f, 1f, AvatarJumpDuration, t =>
            {
                var p = Vector3.Lerp(from, spot, t);
                // One jump: up by the jump's power at its middle and down onto the spot.
                p.Y += height * 4f * t * (1f - t);
                transform.LocalPosition = p;
            })
            .WithEase(Ease.Linear)
            .WithId(JUMP_TWEEN_ID)
            .LinkTo(avatar.GameObject);
    }

    /// <summary>The next platform is the goal.</summary>
    public bool IsLastStage(int platformId) => PlatformTransforms.Count == platformId + 2;

    public Task AnimateChestIntroAsync(CancellationToken token) => AnimateChestAsync(CHEST_INTRO_ANIMATION_NAME, token);

    public Task AnimateChestIdleAsync(CancellationToken token) => AnimateChestAsync(CHEST_IDLE_ANIMATION_NAME, token);

    public Task AnimateChestOpenAsync(CancellationToken token) => AnimateChestAsync(CHEST_OPEN_ANIMATION_NAME, token);

    public Task AnimateChestAsync(string key, CancellationToken token) => PlayAndWait(ChestAnimationComponent, key, token);

    public void SetChestActive(bool active) => Chest?.SetActive(active);

    public void SetPlatformsActive(bool active) => Platforms?.SetActive(active);

    private void Add(GameObjectTemplate template, Transform platform, AvatarData? data, Vector3 position)
    {
        var avatar = GameObject.Instantiate(template, platform).GetComponent<SkyTrialsAvatarView>()!;
        avatar.Initialize(data);
        avatar.Transform.LocalPosition = position;
        _avatars.Add(avatar);
    }

    private void Play(string sound)
    {
        if (sound.Length > 0)
        {
            AudioSystem.Of(Loop).Play(sound);
        }
    }

    private static async Task PlayAndWait(AnimationPlayer? player, string clip, CancellationToken token)
    {
        if (player == null || !player.Play(clip))
        {
            return;
        }
        await HostTask.Delay(player.GetClip(clip)!.Length, token);
    }
}

using Host.Animation;
using Host.Input;
using Host.Tasks;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Ui.Common.Rewards.Chest;

public sealed partial class UiChestAnimation
{
    /// <summary>The sequence's timings and clips: plays a clip on a layer (or jumps it to its end), a sound once, and waits for a touch.</summary>
    public sealed class UiChestAnimationHandler
    {
        public const int LAYER_2 = 2;
        public const int LAYER_3 = 3;
        public const float INTRO_DELAY = 1.2f;
        public const float CHEST_REVEAL_DELAY = 0.8f;
        public const float CHEST_IDLE_DELAY = 0.74f;
        public const float RAY_REVEAL_DELAY = 0.3f;
        public const float RAY_REVEAL_DELAY2 = 0.5f;
        public const float TAP_CLAIM_IN_DELAY = 0.8f;
        public const float CHEST_OUT_DELAY = 1.0f;
        public const float REWARD_OUT_DELAY = 0.8f;
        public const float OUTRO_DELAY = 0.5f;

        private readonly AnimationPlayer _dialog;
        private readonly AnimationPlayer _chest;
        private readonly InputSystem _input;
        private readonly ISoundGroupPlayer _sounds;
        private readonly Func<bool> _touchBegan;

        public UiChestAnimationHandler(AnimationPlayer dialog, AnimationPlayer chest, InputSystem input, ISoundGroupPlayer sounds)
        {
            ArgumentNullException.ThrowIfNull(dialog);
            ArgumentNullException.ThrowIfNull(chest);
            ArgumentNullException.ThrowIfNull(input);
            ArgumentNullException.ThrowIfNull(sounds);
            _dialog = dialog;
            _chest = chest;
            _input = input;
            _sounds = sounds;
            _touchBegan = TouchBegan;
        }

        /// <summary>Plays the clip on the layer (stopping the layer's others); instant jumps it to its end. A clip the player lacks fails.</summary>
        public static void Play(AnimationPlayer player, string clipName, int layer, bool instant = false)
        {
            var state = player[clipName] ?? throw new InvalidOperationException(
                "The animation player of " + player.GameObject.Name + " has no clip " + clipName + ".");
            state.Layer = layer;
            player.Play(clipName);
            if (instant)
            {
                state.Time = state.Length;
                player.Sample();
            }
        }

        public static void PlayPanel(UiRewardPanel panel, RewardAnimationType clip, int layer, bool instant = false)
        {
            if (panel.Animation == null)
            {
                throw new InvalidOperationException("The reward panel " + panel.GameObject.Name + " has no animation player.");
            }
            Play(panel.Animation, clip.ToString(), layer, instant);
        }

        /// <summary>A wait that a cancellation ends early and quietly.</summary>
        public static async Task QuietDelay(float seconds, CancellationToken token)
        {
            try
            {
                await HostTask.Delay(seconds, token);
            }
            catch (OperationCanceledException)
            {
                // Skipped: the step goes on.
            }
        }

        public void PlayDialog(DialogAnimationType clip, int layer, bool instant = false) => Play(_dialog, clip.ToString(), layer, instant);

        public void PlayChest(string clipName, int layer, bool instant = false) => Play(_chest, clipName, layer, instant);

        public void PlaySound(string soundGroup)
        {
            if (!string.IsNullOrEmpty(soundGroup))
            {
                _sounds.PlaySoundGroup(soundGroup);
            }
        }

        /// <summary>Waits frame by frame for a touch that began in that frame; then cancels the source when asked. The source's cancellation ends the wait too.</summary>
        public async Task WaitForTouch(CancellationTokenSource source, bool cancelOnTouch)
        {
            var token = source.Token;
            // Not in this frame: the touch that ended the phase before must not end this one too.
            await HostTask.NextFrame(token);
            // One wait checked by the loop every frame, rather than an await per frame.
            await HostTask.WaitUntil(_touchBegan, token);
            if (cancelOnTouch && !source.IsCancellationRequested)
            {
                source.Cancel();
            }
        }

        public async Task PlayIntro(CancellationToken token, string appearSound, string idleSound)
        {
            PlayDialog(DialogAnimationType.Anim_Congratulation_In, 1);
            PlayChest(nameof(ChestAnimationType.Anim_Chest_Falling), 1);
            PlaySound(appearSound);
            PlayDialog(DialogAnimationType.Anim_TapToOpen_In, LAYER_2);
            PlayDialog(DialogAnimationType.Anim_Spotlight_In, LAYER_3);
            await HostTask.Delay(INTRO_DELAY, token);
            PlayDialog(DialogAnimationType.Anim_Congratulation_Idle, 1);
            PlayDialog(DialogAnimationType.Anim_TapToOpen_Idle, LAYER_2);
            PlayChest(nameof(ChestAnimationType.Anim_Chest_Idle), 1);
            while (true)
            {
                PlaySound(idleSound);
                await HostTask.Delay(CHEST_IDLE_DELAY, token);
            }
        }

        /// <summary>The chest leaves, the spotlight goes out and the tap-to-claim prompt comes in; its waits end early on cancellation.</summary>
        public async Task PlayChestOutro(CancellationToken token, string closeSound, bool instant)
        {
            PlayChest(nameof(ChestAnimationType.Anim_Chest_Out), 1, instant);
            PlaySound(closeSound);
            PlayDialog(DialogAnimationType.Anim_Spotlight_Out, LAYER_3, instant);
            if (!instant)
            {
                await QuietDelay(CHEST_OUT_DELAY, token);
            }
            PlayDialog(DialogAnimationType.Anim_TapToClaim_In, LAYER_2, instant);
            if (!instant)
            {
                await QuietDelay(TAP_CLAIM_IN_DELAY, token);
            }
            PlayDialog(DialogAnimationType.Anim_TapToClaim_Idle, LAYER_2);
        }

        /// <summary>The panel's icon and caption come in, its sound plays, then its rays; any failure or cancellation ends it quietly.</summary>
        public async Task RevealPanel(UiRewardPanel panel, string sound, bool rays, bool instant, CancellationToken token)
        {
            try
            {
                PlayPanel(panel, RewardAnimationType.Anim_RewardPanel_Icon_In, 1, instant);
                PlayPanel(panel, CaptionIn(panel), LAYER_2, instant);
                PlaySound(sound);
                if (!instant)
                {
                    await HostTask.Delay(RAY_REVEAL_DELAY, token);
                }
                if (rays)
                {
                    PlayPanel(panel, RewardAnimationType.Anim_RewardPanel_Rays_In, LAYER_3, instant);
                }
                if (!instant)
                {
                    await HostTask.Delay(RAY_REVEAL_DELAY2, token);
                }
                PlayPanel(panel, RewardAnimationType.Anim_RewardPanel_Icon_Idle, 1);
            }
            catch (Exception exception) when (exception is OperationCanceledException or InvalidOperationException)
            {
                // A skipped or broken reveal leaves the panel as it is.
            }
        }

        private static RewardAnimationType CaptionIn(UiRewardPanel panel) =>
            panel.IsTimeLimited ? RewardAnimationType.Anim_RewardPanel_TimeLim_In
            : panel.IsAmountBased ? RewardAnimationType.Anim_RewardPanel_Amount_In
            : RewardAnimationType.Anim_RewardPanel_CurrencyAmount_In;

        private bool TouchBegan()
        {
            for (var i = 0; i < _input.TouchCount; i++)
            {
                if (_input.GetTouch(i).Phase == PointerPhase.Began)
                {
                    return true;
                }
            }
            return false;
        }
    }
}

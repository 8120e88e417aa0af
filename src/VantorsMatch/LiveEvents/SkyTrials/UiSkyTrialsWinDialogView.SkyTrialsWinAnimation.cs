/*
 * Plays the win dialog's clips and times the gaps between them, while the view decides when each
 * step runs. The view calls PlayIntro once, PlayRewardReveal for each panel as it pops in, and
 * PlayOutro after the closing tap. Clips meant to run together on one panel sit on different
 * layers: the icon on 1, the amount on 2 and the rays on 3.
 */
using Host.Animation;
using Host.Tasks;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Chest;
using Clips = VantorsMatch.Ui.Common.Rewards.Chest.UiChestAnimation.UiChestAnimationHandler;

namespace VantorsMatch.LiveEvents.SkyTrials;

public sealed partial class UiSkyTrialsWinDialogView
{
    /// <summary>The dialog's clips: the avatar group in and out, and each reward panel's reveal and exit on its three layers.</summary>
    public sealed class SkyTrialsWinAnimation
    {
        public const int LAYER_2 = 2;
        public const int LAYER_3 = 3;
        public const float RAY_REVEAL_DELAY = 0.3f;
        public const float RAY_REVEAL_DELAY2 = 0.5f;
        public const float REWARD_OUT_DELAY = 0.8f;

        /// <summary>
        /// May be null; the avatar clips are then skipped while the reward clips still play.
        /// </summary>
        private readonly AnimationPlayer? _avatars;

        public SkyTrialsWinAnimation(AnimationPlayer? avatars) => _avatars = avatars;

        public enum AvatarsAnimationType
        {
            Anim_SkyTrial_Win_Avatars_In = 0,
            Anim_SkyTrial_Win_Avatars_Out = 1,
        }

        public void PlayIntro(CancellationToken token, bool instant) => PlayAnimation(AvatarsAnimationType.Anim_SkyTrial_Win_Avatars_In, 1, instant);

        public async Task PlayOutro(IReadOnlyList<UiRewardPanel> panels, CancellationToken token, bool instant)
        {
            PlayAnimation(AvatarsAnimationType.Anim_SkyTrial_Win_Avatars_Out, 1, instant);
            await PlayRewardsOut(panels, token);
        }

        /// <summary>
        /// The icon and amount start at once, the rays after 0.3 s and the idle icon 0.5 s later,
        /// 0.8 s in all. With instant set both waits are zero. The view does not await this task,
        /// so an exception ends here instead of reaching it.
        /// </summary>
        public async Task PlayRewardReveal(UiRewardPanel panel, CancellationToken token, bool instant)
        {
            try
            {
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_Icon_In, 1, instant);
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_CurrencyAmount_In, LAYER_2, instant);
                await HostTask.Delay(instant ? 0f : RAY_REVEAL_DELAY, token);
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_Rays_In, LAYER_3, instant);
                await HostTask.Delay(instant ? 0f : RAY_REVEAL_DELAY2, token);
                // Idle goes on layer 1, the layer of the icon's entrance, so it follows that clip
                // and leaves the amount and rays alone.
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_Icon_Idle, 1, instant);
            }
            catch (Exception)
            {
                // A skipped or destroyed reveal stops where it stands.
            }
        }

        public async Task PlayRewardsOut(IReadOnlyList<UiRewardPanel> panels, CancellationToken token)
        {
            foreach (var panel in panels)
            {
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_Icon_Out, 1, false);
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_CurrencyAmount_Out, LAYER_2, false);
                PlayAnimation(panel, RewardAnimationType.Anim_RewardPanel_Rays_Out, LAYER_3, false);
                PlayAnimation(panel, RewardAnimationType.Anim_UI_3DReward_Out, 1, false);
            }
            // One wait serves the whole set: the loop starts the clips of all panels without
            // pausing, so three panels still take 0.8 s, not 2.4 s.
            await Clips.QuietDelay(REWARD_OUT_DELAY, token);
        }

        public void PlayAnimation(AvatarsAnimationType clip, int layer, bool instant)
        {
            if (_avatars != null)
            {
                // The enum member's name is the clip name, and CreateTemplate registers the clips
                // with nameof on the same members, so the two stay in step when one is renamed.
                Clips.Play(_avatars, clip.ToString(), layer, instant);
            }
        }

        public static void PlayAnimation(UiRewardPanel panel, RewardAnimationType clip, int layer, bool instant) => Clips.PlayPanel(panel, clip, layer, instant);

        public static void PlayAnimation(AnimationPlayer player, string clip, int layer, bool instant) => Clips.Play(player, clip, layer, instant);
    }
}

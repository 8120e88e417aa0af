using Host.Objects;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>Plays a sound group at each of the four moments of its dialog's show and hide that has one switched on.</summary>
public sealed class UiDialogAudio : Component
{
    private IUiSoundPlayer? soundPlayer;
    private UiDialog? uiDialog;
    private bool subscribed;

    public bool PlayShowingSound { get; set; }

    public bool PlayShownSound { get; set; }

    public bool PlayHidingSound { get; set; }

    public bool PlayHiddenSound { get; set; }

    public string ShowingAudioGroup { get; set; } = string.Empty;

    public string ShownAudioGroup { get; set; } = string.Empty;

    public string HidingAudioGroup { get; set; } = string.Empty;

    public string HiddenAudioGroup { get; set; } = string.Empty;

    public void Construct(IUiSoundPlayer player) => soundPlayer = player;

    protected override void Awake() => uiDialog = GameObject.GetComponent<UiDialog>();

    protected override void OnEnable()
    {
        if (uiDialog == null || subscribed)
        {
            return;
        }
        uiDialog.OnShowing += OnShowing;
        uiDialog.OnShown += OnShown;
        uiDialog.OnHiding += OnHiding;
        uiDialog.OnHidden += OnHidden;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (uiDialog == null || !subscribed)
        {
            return;
        }
        uiDialog.OnShowing -= OnShowing;
        uiDialog.OnShown -= OnShown;
        uiDialog.OnHiding -= OnHiding;
        uiDialog.OnHidden -= OnHidden;
        subscribed = false;
    }

    private void OnShowing() => Play(PlayShowingSound, ShowingAudioGroup);

    private void OnShown() => Play(PlayShownSound, ShownAudioGroup);

    private void OnHiding() => Play(PlayHidingSound, HidingAudioGroup);

    private void OnHidden() => Play(PlayHiddenSound, HiddenAudioGroup);

    private void Play(bool on, string soundGroup)
    {
        if (on)
        {
            soundPlayer?.PlaySoundGroup(soundGroup, 1f, 0f, 0f);
        }
    }
}

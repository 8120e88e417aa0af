/*
 * Awake finds the UiDialog on the same object, enabling attaches four handlers to its events and
 * disabling detaches them. Each handler hands its own switch and group name to Play, which reaches
 * the sound player given through Construct. Until Construct has run, the dialog's moments pass
 * silently.
 */
using Host.Objects;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>Plays a sound group at each of the four moments of its dialog's show and hide that has one switched on.</summary>
public sealed class UiDialogAudio : Component
{
    private IUiSoundPlayer? _soundPlayer;
    private UiDialog? _uiDialog;
    /// <summary>
    /// True while the handlers are attached, so a repeated enable cannot attach them twice and
    /// double each sound.
    /// </summary>
    private bool _subscribed;

    public bool PlayShowingSound { get; set; }

    public bool PlayShownSound { get; set; }

    public bool PlayHidingSound { get; set; }

    public bool PlayHiddenSound { get; set; }

    public string ShowingAudioGroup { get; set; } = string.Empty;

    public string ShownAudioGroup { get; set; } = string.Empty;

    public string HidingAudioGroup { get; set; } = string.Empty;

    public string HiddenAudioGroup { get; set; } = string.Empty;

    public void Construct(IUiSoundPlayer player) => _soundPlayer = player;

    protected override void Awake() => _uiDialog = GameObject.GetComponent<UiDialog>();

    protected override void OnEnable()
    {
        if (_uiDialog == null || _subscribed)
        {
            return;
        }
        _uiDialog.OnShowing += OnShowing;
        _uiDialog.OnShown += OnShown;
        _uiDialog.OnHiding += OnHiding;
        _uiDialog.OnHidden += OnHidden;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (_uiDialog == null || !_subscribed)
        {
            return;
        }
        _uiDialog.OnShowing -= OnShowing;
        _uiDialog.OnShown -= OnShown;
        _uiDialog.OnHiding -= OnHiding;
        _uiDialog.OnHidden -= OnHidden;
        _subscribed = false;
    }

    private void OnShowing() => Play(PlayShowingSound, ShowingAudioGroup);

    private void OnShown() => Play(PlayShownSound, ShownAudioGroup);

    private void OnHiding() => Play(PlayHidingSound, HidingAudioGroup);

    private void OnHidden() => Play(PlayHiddenSound, HiddenAudioGroup);

    private void Play(bool on, string soundGroup)
    {
        if (on)
        {
            // Neutral values: full volume factor, no delay, and a shift of 0, which UiSoundPlayer
            // turns into a pitch of 1 + 0 = 1.
            _soundPlayer?.PlaySoundGroup(soundGroup, 1f, 0f, 0f);
        }
    }
}

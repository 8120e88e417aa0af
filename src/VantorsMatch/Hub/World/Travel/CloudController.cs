using Host.Objects;
using Host.Tasks;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// The clouds that cover a travel between worlds. Showing them switches on the cloud object with its own camera,
/// which draws over the main one, and waits until the world may change; hiding them waits while they drift away and
/// switches them off again.
/// </summary>
public sealed class CloudController : Component
{
    /// <summary>The camera that draws the clouds over the main camera's picture; it lives under the cloud object.</summary>
    public Host.Drawing.Camera? CloudCamera { get; set; }

    /// <summary>Seconds from showing the clouds to the world switch.</summary>
    public float TimeToSceneChange { get; set; } = 1f;

    /// <summary>Seconds the clouds stay after the world switch.</summary>
    public float DelayAfterSceneChange { get; set; } = 1f;

    public CloudAnimation? Animation { get; set; }

    public bool IsShowing => GameObject.ActiveSelf;

    protected override void Awake() => GameObject.SetActive(false);

    public async Task AnimateIn()
    {
        GameObject.SetActive(true);
        SetCameraEnabled(true);
        Animation?.PlayIn(TimeToSceneChange);
        await HostTask.Delay(TimeToSceneChange, DestroyCancellationToken);
    }

    public async Task AnimateOut()
    {
        if (IsDestroyed)
        {
            return;
        }
        Animation?.PlayOut(DelayAfterSceneChange);
        await HostTask.Delay(DelayAfterSceneChange, DestroyCancellationToken);
        GameObject.SetActive(false);
        SetCameraEnabled(false);
    }

    private void SetCameraEnabled(bool enabled)
    {
        if (CloudCamera != null)
        {
            CloudCamera.Enabled = enabled;
        }
    }
}

using Host.Objects;

namespace VantorsMatch.Foundation.Infrastructure.Input;

/// <summary>
/// The root scene's full-screen input blocker: its blocking image (an object above the UI that swallows every touch)
/// is active exactly while some owner holds a block and input is not force-allowed.
/// </summary>
public sealed class InputBlockerService : Component, IInputBlockerService
{
    private readonly List<object> owners = new();
    private GameObject? blockingImage;
    private bool forceAllow;

    /// <summary>The object shown while input is blocked; none until the UI provides it.</summary>
    public GameObject? BlockingImage
    {
        get => blockingImage;
        set
        {
            blockingImage = value;
            Refresh();
        }
    }

    /// <summary>Whether any owner holds a block (force-allow aside).</summary>
    public bool InputIsBlocked() => owners.Count > 0;

    public void AddInputBlock(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!owners.Contains(owner))
        {
            owners.Add(owner);
        }
        Refresh();
    }

    public void RemoveInputBlock(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owners.Remove(owner);
        Refresh();
    }

    public void RemoveAllInputBlocks()
    {
        owners.Clear();
        Refresh();
    }

    /// <summary>Lets input through whatever the owners say, until <see cref="ResetForceAllowInput"/>.</summary>
    public void ForceAllowInput()
    {
        forceAllow = true;
        Refresh();
    }

    public void ResetForceAllowInput()
    {
        forceAllow = false;
        Refresh();
    }

    private void Refresh()
    {
        if (blockingImage is { IsDestroyed: false })
        {
            blockingImage.SetActive(!forceAllow && owners.Count > 0);
        }
    }
}

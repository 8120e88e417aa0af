using Host.Objects;

namespace VantorsMatch.Foundation.Infrastructure.Input;

/// <summary>
/// The root scene's full-screen input blocker: its blocking image (an object above the UI that swallows every touch)
/// is active exactly while some owner holds a block and input is not force-allowed.
/// </summary>
public sealed class InputBlockerService : Component, IInputBlockerService
{
    private readonly List<object> _owners = new();
    private GameObject? _blockingImage;
    private bool _forceAllow;

    /// <summary>The object shown while input is blocked; none until the UI provides it.</summary>
    public GameObject? BlockingImage
    {
        get => _blockingImage;
        set
        {
            _blockingImage = value;
            Refresh();
        }
    }

    /// <summary>Whether any owner holds a block (force-allow aside).</summary>
    public bool InputIsBlocked() => _owners.Count > 0;

    public void AddInputBlock(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_owners.Contains(owner))
        {
            _owners.Add(owner);
        }
        Refresh();
    }

    public void RemoveInputBlock(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owners.Remove(owner);
        Refresh();
    }

    public void RemoveAllInputBlocks()
    {
        _owners.Clear();
        Refresh();
    }

    /// <summary>Lets input through whatever the owners say, until <see cref="ResetForceAllowInput"/>.</summary>
    public void ForceAllowInput()
    {
        _forceAllow = true;
        Refresh();
    }

    public void ResetForceAllowInput()
    {
        _forceAllow = false;
        Refresh();
    }

    private void Refresh()
    {
        if (_blockingImage is { IsDestroyed: false })
        {
            _blockingImage.SetActive(!_forceAllow && _owners.Count > 0);
        }
    }
}

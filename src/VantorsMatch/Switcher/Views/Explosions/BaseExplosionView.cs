using Host.Objects;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// The base of every explosion view: registered under the engine's explosion id while it runs, it returns itself to
/// its pool when its animation is over.
/// </summary>
public class BaseExplosionView : Component
{
    private PooledObjectReleaserBase? _pooledObjectReleaserBase;

    /// <summary>The engine's explosion id this use shows.</summary>
    public int Id { get; private set; }

    protected ExplosionViews? ExplosionViews { get; private set; }

    protected ISwitcherAudioPlayer? SwitcherAudioPlayer { get; private set; }

    public void Init(int id, ExplosionViews explosionViews, ISwitcherAudioPlayer switcherAudioPlayer)
    {
        Id = id;
        ExplosionViews = explosionViews;
        SwitcherAudioPlayer = switcherAudioPlayer;
    }

    public virtual void PlaySoundAtPos(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            SwitcherAudioPlayer?.PlayAtPos(name, Transform.Position);
        }
    }

    /// <summary>The engine has finished the explosion; views that wait for it end here.</summary>
    public virtual void OnExplosionDone()
    {
    }

    public void ReleasePooledObject()
    {
        if (!GameObject.ActiveSelf)
        {
            // Already back in its pool: a second release would be the pool's error.
            return;
        }
        // Only this use's own entry: a newer view may already run under the same id.
        ExplosionViews?.RemoveExplosionView(Id, this);
        _pooledObjectReleaserBase ??= GetComponent<PooledObjectReleaserBase>();
        if (_pooledObjectReleaserBase?.OnRelease != null)
        {
            _pooledObjectReleaserBase.Release();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}

using Host.Particles;

namespace VantorsMatch.Ui.Common.Pools;

/// <summary>Returns a particle effect to its pool once its system has stopped and its last particle is gone.</summary>
public sealed class PooledObjectReleaserOnParticleSystemEnd : PooledObjectReleaserBase
{
    private ParticleSystem? _particleSystem;

    protected override void Start()
    {
        _particleSystem = GetComponent<ParticleSystem>();
        if (_particleSystem == null)
        {
            return;
        }
        _particleSystem.StopAction = ParticleStopAction.Callback;
        _particleSystem.Stopped += OnParticleSystemStopped;
    }

    protected override void OnDestroy()
    {
        if (_particleSystem != null)
        {
            _particleSystem.Stopped -= OnParticleSystemStopped;
        }
    }

    private void OnParticleSystemStopped(ParticleSystem system)
    {
        if (GameObject.ActiveInHierarchy)
        {
            OnRelease?.Invoke(system);
        }
    }
}

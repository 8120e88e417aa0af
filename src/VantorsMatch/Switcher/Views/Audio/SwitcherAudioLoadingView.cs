using Host.Audio;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// Holds the sound-group templates a level loaded, as instances under its own object: each template's groups join the
/// audio while its instance lives.
/// </summary>
public sealed class SwitcherAudioLoadingView : Component, ISwitcherAudioLoadingView
{
    private readonly List<LoadedTemplate> _handles = new();
    private GameObject? _staging;
    private IAssetProvider? _assets;
    private IObjectResolver? _container;

    public void Construct(IAssetProvider assets, IObjectResolver container)
    {
        _assets = assets;
        _container = container;
    }

    /// <summary>The family to template keys pairs (design data).</summary>
    public SwitcherAudioData SwitcherAudioData { get; set; } = new();

    /// <summary>The instances held, in the order their loads started.</summary>
    public IEnumerable<GameObject> Instances
    {
        get
        {
            foreach (var handle in _handles)
            {
                if (handle.Instance is { } instance)
                {
                    yield return instance;
                }
            }
        }
    }

    public ISwitcherAudioData GetSwitcherAudioData() => SwitcherAudioData;

    public async Task LoadAudio(IEnumerable<string> templateKeys, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(templateKeys);
        var assets = _assets ?? throw new InvalidOperationException("The audio loading view was not given its asset provider.");
        foreach (var key in templateKeys)
        {
            var loaded = new LoadedTemplate(assets.LoadAssetAsync<GameObjectTemplate>(key));
            loaded.Instantiated = InstantiateAsync(loaded);
            _handles.Add(loaded);
        }
        var pending = new Task[_handles.Count];
        for (var i = 0; i < pending.Length; i++)
        {
            pending[i] = _handles[i].Instantiated;
        }
        await Task.WhenAll(pending).WaitAsync(cancellationToken);
    }

    public void ReleaseAudio()
    {
        foreach (var handle in _handles)
        {
            if (handle.Instance is { IsDestroyed: false } instance)
            {
                // Its groups leave the audio now, not at the end of the frame, so that a rescan right after misses them.
                instance.SetActive(false);
                instance.Destroy();
            }
            handle.Instance = null;
            _assets?.Release(handle.Asset);
        }
        _handles.Clear();
    }

    private async Task InstantiateAsync(LoadedTemplate loaded)
    {
        var template = await loaded.Asset.Task;
        // Released while it loaded: nothing to make any more.
        if (!loaded.Asset.IsValid || IsDestroyed)
        {
            return;
        }
        // In a window the groups join the audio once their clips exist, made under an inactive object meanwhile: a
        // level's sounds are seconds of samples, synthesised on a worker rather than in the frame the board starts in.
        // Headless runs make them as the instance wakes, so that their frames stay the same.
        var inWindow = Display.Of(Loop).FollowsWindow;
        var parent = inWindow ? (_staging ??= Staging()).Transform : Transform;
        var instance = _container is { } container ? container.Instantiate(template, parent) : GameObject.Instantiate(template, parent);
        loaded.Instance = instance;
        if (!inWindow)
        {
            return;
        }
        await DynamicSoundGroups.MakeClipsAheadAsync(instance, AudioSystem.Of(Loop).SampleRate);
        if (!IsDestroyed && !instance.IsDestroyed)
        {
            instance.Transform.SetParent(Transform, worldPositionStays: false);
        }
    }

    private GameObject Staging() => GameObject.Instantiate("Sounds being made", staging => staging.SetActive(false), Transform);

    private sealed class LoadedTemplate(AssetLoadHandle<GameObjectTemplate> asset)
    {
        public AssetLoadHandle<GameObjectTemplate> Asset { get; } = asset;

        public Task Instantiated { get; set; } = Task.CompletedTask;

        public GameObject? Instance { get; set; }
    }
}

using System.Globalization;
using Host.Drawing;
using Host.Objects;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>
/// Renders its camera into the shared texture of its config's layer, at most <see cref="FrameRate"/> times a second
/// and never more than once a frame; a quality value may set the rate.
/// </summary>
public sealed class RenderTextureCamera : Component
{
    private IRenderTextureService? _service;
    private QualityLevelValues? _values;
    private IRefCountedRenderTexture? _texture;
    private QualityLevelHandle? _frameRateHandle;
    private float _accumulated;
    private float _interval;

    public RenderTextureConfigSo Config { get; set; } = new();

    public int FrameRate { get; set; } = 30;

    public Camera? Cam { get; set; }

    /// <summary>The quality value that sets the frame rate; empty for none.</summary>
    public string FrameRateQualitySetting { get; set; } = string.Empty;

    public IRefCountedRenderTexture? Texture => _texture;

    public void Construct(IRenderTextureService service, QualityLevelValues values)
    {
        _service = service;
        _values = values;
    }

    protected override void Start()
    {
        _interval = 1f / FrameRate;
        Cam ??= GetComponent<Camera>();
        if (_service != null)
        {
            _texture = _service.GetOrCreateRenderTexture(Config);
            if (Cam != null)
            {
                Cam.TargetTexture = _texture.RenderTexture;
            }
        }
        if (_values != null && !string.IsNullOrEmpty(FrameRateQualitySetting))
        {
            _frameRateHandle = new QualityLevelHandle(_values, FrameRateQualitySetting, FrameRate, OnFrameRateChanged);
        }
    }

    protected override void Update()
    {
        if (Cam == null)
        {
            return;
        }
        _accumulated += Time.DeltaTime;
        if (_accumulated < _interval)
        {
            Cam.Enabled = false;
            return;
        }
        while (_accumulated >= _interval)
        {
            _accumulated -= _interval;
        }
        Cam.Enabled = true;
    }

    protected override void OnDestroy()
    {
        _frameRateHandle?.Destroy();
        _frameRateHandle = null;
        _texture?.Release();
        _texture = null;
    }

    private void OnFrameRateChanged(QualityLevelValue value, ChangeReasons reason)
    {
        var rate = value.AsInt();
        // A rate of none would stop the camera for good; the last rate stays.
        if (rate <= 0)
        {
            return;
        }
        FrameRate = rate;
        _interval = 1f / rate;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Setting RT framerate of {0} to {1}", FrameRateQualitySetting, rate));
    }
}

/*
 * Hands out a shared render texture per layer number and destroys it when its last user lets go.
 * The first request for a layer creates the texture with a count of one, and later requests raise
 * that count and return the same object. Each request therefore needs one matching release, made
 * here directly or through the texture's own Release. The dictionary holds just the live textures,
 * so a request after the last release creates a fresh one.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using SharedModel.Logging;

namespace VantorsMatch.Ui.Common.RenderTextures;

/// <summary>Keeps one render texture per layer and counts its users; the last release destroys it.</summary>
public sealed class RenderTextureService : IRenderTextureService, IDisposable
{
    private readonly ILogger _logger;
    private readonly Dictionary<int, RefCountedRenderTexture> _textures = new();

    public RenderTextureService(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create<RenderTextureService>();
    }

    public int Count => _textures.Count;

    public IRefCountedRenderTexture GetOrCreateRenderTexture(RenderTextureConfigSo config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // Only the layer is compared: a later config with another size still gets the texture made
        // at the first config's size.
        if (_textures.TryGetValue(config.Layer, out var shared))
        {
            shared.RefCount++;
            _logger.Info(Format("Getting render texture for layer {0}. Refcount = {1}", config.Layer, shared.RefCount));
            return shared;
        }
        return Create(config);
    }

    public void ReleaseRenderTexture(IRefCountedRenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture is not RefCountedRenderTexture counted)
        {
            throw new ArgumentException("The texture was not made by this service.", nameof(texture));
        }
        if (counted.RefCount <= 0)
        {
            // A user that lets go twice must not take the texture from another user of the layer.
            _logger.Error("Render texture released again after its last user let go of it.");
            return;
        }
        counted.RefCount--;
        if (counted.RefCount > 0)
        {
            _logger.Info(Format("Releasing render texture. Refcount = {0}", counted.RefCount));
            return;
        }
        _logger.Info(Format("Releasing and destroying render texture. Refcount = {0}", counted.RefCount));
        counted.RenderTexture.Dispose();
        // The counted texture does not carry its layer, so its entry is found by reference.
        // Removing it makes the next request for the layer create a new texture instead of
        // returning the disposed one.
        foreach (var (layer, entry) in _textures)
        {
            if (entry == counted)
            {
                _textures.Remove(layer);
                break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            // With the count at zero, a user that releases after this point takes the early return
            // in ReleaseRenderTexture, so the texture is not disposed a second time.
            entry.RefCount = 0;
            entry.RenderTexture.Dispose();
        }
        _textures.Clear();
    }

    private RefCountedRenderTexture Create(RenderTextureConfigSo config)
    {
        if (_textures.TryGetValue(config.Layer, out var existing))
        {
            _logger.Error(Format("Render texture already exists on layer {0}", config.Layer));
            return existing;
        }
        var texture = new RenderTexture(config.TextureSize.Width, config.TextureSize.Height, depth: true);
        // This only warns and the texture is used regardless: 256 by 256 passes quietly, while 300
        // by 256 is logged.
        if (!BitOperations.IsPow2(config.TextureSize.Width) || !BitOperations.IsPow2(config.TextureSize.Height))
        {
            _logger.Warn(Format("Render texture is not power of two (layer {0})", config.Layer));
        }
        var created = new RefCountedRenderTexture(this, texture);
        _textures[config.Layer] = created;
        _logger.Info(Format("Created render texture for layer {0}. Refcount = {1}", config.Layer, created.RefCount));
        return created;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

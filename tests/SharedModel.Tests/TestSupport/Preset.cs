/*
 * Lets a test name a serializer preset as plain data and build it later with its own logger
 * factory, through Make.
 */
using SharedModel.Json;
using SharedModel.Logging;

namespace SharedModel.Tests.TestSupport;

/// <summary>The serializer presets, as a value a theory table can hold.</summary>
public enum Preset
{
    IncludeDefaults,
    IgnoreAndPopulateDefaults,
    IncludeDefaultsCamelCasing,
    Switcher,
}

public static class PresetExtensions
{
    public static IJsonSerializer Make(this Preset preset, ILoggerFactory loggers)
    {
        var factory = new JsonSerializerFactory(loggers);
        // The last arm serves Switcher and any value without an arm of its own, so a new preset
        // needs its arm added here.
        return preset switch
        {
            Preset.IncludeDefaults => factory.IncludeDefaultsSerializer(),
            Preset.IgnoreAndPopulateDefaults => factory.IgnoreAndPopulateDefaultsSerializer(),
            Preset.IncludeDefaultsCamelCasing => factory.IncludeDefaultsCamelCasingSerializer(),
            _ => factory.SwitcherSerializer(),
        };
    }
}

namespace VantorsMatch.Foundation.Events;

/// <summary>The settings toggles' hub: each event is one flip of the switch of its key (it carries no value).</summary>
public sealed class SettingsEvents
{
    public event Action<SettingsKey>? OnSettingValueChanged;

    public void SettingValueChanged(SettingsKey key) => OnSettingValueChanged?.Invoke(key);
}

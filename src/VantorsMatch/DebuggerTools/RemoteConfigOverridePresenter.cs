/*
 * Connects the override panel's events to the override provider. Show subscribes, fills the rows
 * from the default configuration and makes the panel visible; Hide reverses the subscription, and
 * the panel's close event also clears the rows. Edits are stored by key, while switching an
 * override off removes the key and puts the effective value back in the row.
 */
using Host.Loop;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// Lists every configuration key with the value in effect and stores the tester's overrides through the override
/// provider ("Remote_Override"); an "ab_" key makes the A/B tests look again at once.
/// </summary>
public sealed class RemoteConfigOverridePresenter
{
    public const string AB_PREFIX = "ab_";

    private readonly RemoteConfigOverrideView _view;
    private readonly IConfigurationService _configuration;
    private readonly OverrideConfigProvider _overrides;
    private readonly IDefaultConfigProvider _defaults;
    private readonly IAbTestingService _abTesting;
    private readonly IHostLog _log;

    public RemoteConfigOverridePresenter(RemoteConfigOverrideView view, IConfigurationService configuration, OverrideConfigProvider overrides,
        IDefaultConfigProvider defaults, IAbTestingService abTesting, IHostLog log)
    {
        _view = view;
        _configuration = configuration;
        _overrides = overrides;
        _defaults = defaults;
        _abTesting = abTesting;
        _log = log;
    }

    public void Show()
    {
        // Shown twice without a hide between, the panel still hears each change once.
        Unsubscribe();
        _view.OnValueChanged += OnValueChanged;
        _view.OnOverrideChanged += OnOverrideChanged;
        _view.OnClose += OnClose;
        PopulateView();
        _view.SetVisible(true);
    }

    /// <summary>
    /// Rows are cleared first, so a repeated call rebuilds the list without duplicates. The
    /// defaults decide which keys are listed; the override provider only decides whether a row
    /// starts switched on.
    /// </summary>
    public void PopulateView()
    {
        _view.Clear();
        var overridden = _overrides.GetConfig();
        foreach (var (key, _) in _defaults.GetDefaultConfig())
        {
            _view.AddOption(key, GetValueForKey(key), overridden.ContainsKey(key));
        }
    }

    public object GetValueForKey(string key)
    {
        var value = _configuration.GetValue(key);
        try
        {
            // The default's type picks the reader, so a row keeps the kind its default has. With a
            // default of 5, a configured value that is not a long is shown as 0.
            return _defaults.GetDefaultConfig()[key] switch
            {
                bool => value.AsBoolean(),
                long or int => value.IsLong() ? value.AsLong() : 0L,
                _ => value.Get(),
            };
        }
        catch (Exception exception)
        {
            var raw = value.Get();
            _log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Can't get value for {0}, {1}, {2}. {3}", key, raw?.GetType().Name, raw, exception.Message));
            // Rethrown after logging, so filling the panel stops at the failing key.
            throw;
        }
    }

    public void Hide()
    {
        _view.SetVisible(false);
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        _view.OnValueChanged -= OnValueChanged;
        _view.OnOverrideChanged -= OnOverrideChanged;
        _view.OnClose -= OnClose;
    }

    private void OnClose()
    {
        _view.Clear();
        Hide();
    }

    private void OnValueChanged(string key, object value)
    {
        _overrides.SetKey(key, value);
        RefreshAbTests(key);
    }

    private void OnOverrideChanged(string key, bool overridden)
    {
        if (overridden)
        {
            // The row stores its new value before raising the event, so a first edit is already
            // visible here. The value event that follows stores the same value again.
            _overrides.SetKey(key, _view.GetValue(key)!);
        }
        else
        {
            // Removal comes before the read, so the row gets the value that applies without the
            // override. SetValue on the row raises no event, so this does not switch the override
            // on again.
            _overrides.RemoveKey(key);
            _view.SetValue(key, GetValueForKey(key));
        }
        RefreshAbTests(key);
    }

    private void RefreshAbTests(string key)
    {
        if (key.StartsWith(AB_PREFIX, StringComparison.Ordinal))
        {
            _abTesting.UpdateValues(true);
        }
    }
}

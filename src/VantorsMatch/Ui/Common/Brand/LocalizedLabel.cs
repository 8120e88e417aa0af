using Host.Objects;
using Host.Ui;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// A label whose text is an entry of the string tables, with its arguments: looked up as it wakes and again whenever
/// the player's language changes. Arguments that are texts of the tables themselves (<see cref="ILocalizedValue"/>,
/// <see cref="ILocalizedStringData"/>) are looked up anew with it. Once other code has written the label, the label is
/// that code's and a change of language leaves it alone.
/// </summary>
public sealed class LocalizedLabel : Component, ILocaleListener
{
    /// <summary>How far a text shrinks below its size to fit its place (a longer language's words).</summary>
    public const float MIN_FIT_SCALE = 0.55f;

    private static readonly object[] NoArguments = [];

    private ILocalizationService? _localization;
    private Label? _label;
    private string? _written;
    private object[] _arguments = NoArguments;
    private object? _entry;
    private object[]? _resolved;
    private bool _listening;
    private bool _awake;

    public LocalizedStringType Key { get; set; }

    public LocalizationTableType Table { get; set; } = LocalizationTableType.LocalizedStrings;

    /// <summary>The table by name, for the tables <see cref="LocalizationTableType"/> does not name; it wins over <see cref="Table"/>.</summary>
    public string? TableName { get; set; }

    /// <summary>The entry's key as text, for the tables whose keys <see cref="LocalizedStringType"/> does not name; it wins over <see cref="Key"/>.</summary>
    public string? KeyName { get; set; }

    /// <summary>The label shows its text, until code writes the label itself.</summary>
    public bool IsShowing => _written != null && _label != null && _label.Text == _written;

    public void Construct(ILocalizationService localizationService) => _localization = localizationService;

    /// <summary>
    /// Gives a label of a template its entry: the label shows it once the element is made through a scope, which
    /// hands the binding the localisation.
    /// </summary>
    public static Label Attach(Label label, string table, string key, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(label);
        FitToPlace(label);
        label.GameObject.AddComponent<LocalizedLabel>(binding =>
        {
            binding.TableName = table;
            binding.KeyName = key;
            binding._arguments = arguments.Length == 0 ? NoArguments : arguments;
        });
        return label;
    }

    /// <inheritdoc cref="Attach(Label, string, string, object[])"/>
    public static Label Attach(Label label, LocalizationTableType table, string key, params object[] arguments) =>
        Attach(label, table.ToString(), key, arguments);

    /// <summary>
    /// Lets the label's text shrink, down to <see cref="MIN_FIT_SCALE"/> of its size, where a language's text is longer
    /// than its place; a label that sizes itself already keeps its own range.
    /// </summary>
    public static void FitToPlace(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (label.AutoSize)
        {
            return;
        }
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = label.FontSize * MIN_FIT_SCALE;
        label.AutoSize = true;
    }

    /// <summary>
    /// Shows the entry on the label at once (adding the binding when the label has none) and again in each language
    /// the player picks from then on.
    /// </summary>
    public static LocalizedLabel Bind(Label label, ILocalizationService localization, string table, string key, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(localization);
        var binding = BindingOf(label);
        binding.TableName = table;
        binding.KeyName = key;
        binding._entry = null;
        return binding.Use(localization, arguments);
    }

    /// <inheritdoc cref="Bind(Label, ILocalizationService, string, string, object[])"/>
    public static LocalizedLabel Bind(Label label, ILocalizationService localization, LocalizationTableType table, string key, params object[] arguments) =>
        Bind(label, localization, table.ToString(), key, arguments);

    /// <inheritdoc cref="Bind(Label, ILocalizationService, string, string, object[])"/>
    public static LocalizedLabel Bind(Label label, ILocalizationService localization, LocalizationTableType table, LocalizedStringType key, params object[] arguments) =>
        Bind(label, localization, table.ToString(), key.ToString(), arguments);

    /// <summary>As <see cref="Bind(Label, ILocalizationService, string, string, object[])"/>, for an entry named by its table and numeric id.</summary>
    public static LocalizedLabel Bind(Label label, ILocalizationService localization, ILocalizedStringData entry) => BindEntry(label, localization, entry);

    /// <summary>As <see cref="Bind(Label, ILocalizationService, string, string, object[])"/>, for a text that looks itself up.</summary>
    public static LocalizedLabel Bind(Label label, ILocalizationService localization, ILocalizedValue entry) => BindEntry(label, localization, entry);

    /// <summary>The text the entry makes now, in the selected language.</summary>
    public string Resolve()
    {
        if (_localization == null)
        {
            return KeyName ?? Key.ToString();
        }
        switch (_entry)
        {
            case ILocalizedValue value:
                return value.Resolve(_localization);
            case ILocalizedStringData data:
                return _localization.GetString(data);
        }
        var table = TableName ?? Table.ToString();
        var key = KeyName ?? Key.ToString();
        return _localization.GetString(table, key, ResolvedArguments(_localization));
    }

    public void OnSelectedLocaleChanged()
    {
        // Code that wrote the label since owns it; it shows its own text in the new language.
        if (IsShowing)
        {
            Show();
        }
    }

    protected override void Awake()
    {
        _awake = true;
        _label ??= GetComponent<Label>();
        if (_written == null || IsShowing)
        {
            Show();
        }
        Listen();
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            _listening = false;
            _localization?.RemoveLocaleListener(this);
        }
    }

    private static LocalizedLabel BindEntry(Label label, ILocalizationService localization, object entry)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(entry);
        var binding = BindingOf(label);
        binding._entry = entry;
        return binding.Use(localization, NoArguments);
    }

    private static LocalizedLabel BindingOf(Label label)
    {
        var binding = label.GameObject.GetComponent<LocalizedLabel>();
        if (binding == null)
        {
            FitToPlace(label);
            binding = label.GameObject.AddComponent<LocalizedLabel>();
        }
        return binding;
    }

    private LocalizedLabel Use(ILocalizationService localization, object[] arguments)
    {
        _localization = localization;
        _arguments = arguments.Length == 0 ? NoArguments : arguments;
        Show();
        Listen();
        return this;
    }

    private void Show()
    {
        _label ??= GetComponent<Label>();
        if (_label == null || _localization == null)
        {
            return;
        }
        var text = Resolve();
        _label.Text = text;
        _written = text;
    }

    // Only a component that has woken is told of later changes: one that never wakes is never destroyed either, and
    // would stay on the list; it looks its text up as it wakes.
    private void Listen()
    {
        if (!_listening && _awake && !IsDestroyed && _localization != null)
        {
            _listening = true;
            _localization.AddLocaleListener(this);
        }
    }

    private object[] ResolvedArguments(ILocalizationService localization)
    {
        var resolved = _arguments;
        for (var i = 0; i < _arguments.Length; i++)
        {
            var value = _arguments[i] switch
            {
                ILocalizedValue text => text.Resolve(localization),
                ILocalizedStringData data => localization.GetString(data),
                _ => null,
            };
            if (value == null)
            {
                continue;
            }
            if (ReferenceEquals(resolved, _arguments))
            {
                resolved = _resolved is { } buffer && buffer.Length == _arguments.Length ? buffer : new object[_arguments.Length];
                _resolved = resolved;
                Array.Copy(_arguments, resolved, _arguments.Length);
            }
            resolved[i] = value;
        }
        return resolved;
    }
}

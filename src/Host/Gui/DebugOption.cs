using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Reflection;

namespace Host.Gui;

/// <summary>
/// One option of a page on the debug console, found by reflection: a public parameterless method is an action, a
/// public property with a getter and a setter a value (integer, toggle or text, by its type). Its category comes
/// from <see cref="CategoryAttribute"/>, an integer's range from <see cref="RangeAttribute"/>; its label is its member name.
/// </summary>
public sealed class DebugOption
{
    public const string DEFAULT_CATEGORY = "Other";

    private readonly MethodInfo? _method;
    private readonly Func<int>? _getInt;
    private readonly Action<int>? _setInt;
    private readonly Func<bool>? _getBool;
    private readonly Action<bool>? _setBool;
    private readonly Func<string>? _getText;
    private readonly Action<string>? _setText;

    private DebugOption(object container, MemberInfo member, DebugOptionKind kind)
    {
        Container = container;
        Name = member.Name;
        Kind = kind;
        Category = member.GetCustomAttribute<CategoryAttribute>()?.Category ?? DEFAULT_CATEGORY;
        if (member.GetCustomAttribute<RangeAttribute>() is { } range)
        {
            Minimum = Convert.ToInt32(range.Minimum, System.Globalization.CultureInfo.InvariantCulture);
            Maximum = Convert.ToInt32(range.Maximum, System.Globalization.CultureInfo.InvariantCulture);
        }
        Label = Name + "##" + Category;
        PinLabel = "Pin##" + Name;
        UnpinLabel = "Unpin##" + Name;
        BarLabel = Name + "##bar";
    }

    private DebugOption(object container, MethodInfo method)
        : this(container, method, DebugOptionKind.Action)
    {
        _method = method;
    }

    private DebugOption(object container, PropertyInfo property, DebugOptionKind kind)
        : this(container, (MemberInfo)property, kind)
    {
        var get = property.GetGetMethod()!;
        var set = property.GetSetMethod()!;
        switch (kind)
        {
            case DebugOptionKind.Integer:
                _getInt = get.CreateDelegate<Func<int>>(container);
                _setInt = set.CreateDelegate<Action<int>>(container);
                break;
            case DebugOptionKind.Toggle:
                _getBool = get.CreateDelegate<Func<bool>>(container);
                _setBool = set.CreateDelegate<Action<bool>>(container);
                break;
            default:
                _getText = get.CreateDelegate<Func<string>>(container);
                _setText = set.CreateDelegate<Action<string>>(container);
                break;
        }
    }

    public string Name { get; }

    public string Category { get; }

    public DebugOptionKind Kind { get; }

    /// <summary>The page the option belongs to.</summary>
    public object Container { get; }

    /// <summary>The integer range, when the member declares one.</summary>
    public int? Minimum { get; }

    public int? Maximum { get; }

    internal string Label { get; }

    internal string PinLabel { get; }

    internal string UnpinLabel { get; }

    internal string BarLabel { get; }

    /// <summary>The options of a page, values first, then actions, each in declaration order.</summary>
    public static List<DebugOption> Collect(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var options = new List<DebugOption>();
        var type = container.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var property in type.GetProperties(flags).OrderBy(p => p.MetadataToken))
        {
            if (property.GetGetMethod() == null || property.GetSetMethod() == null || property.GetIndexParameters().Length > 0)
            {
                continue;
            }
            var kind = property.PropertyType == typeof(int) ? DebugOptionKind.Integer
                : property.PropertyType == typeof(bool) ? DebugOptionKind.Toggle
                : property.PropertyType == typeof(string) ? DebugOptionKind.Text
                : (DebugOptionKind?)null;
            if (kind != null)
            {
                options.Add(new DebugOption(container, property, kind.Value));
            }
        }
        foreach (var method in type.GetMethods(flags).OrderBy(m => m.MetadataToken))
        {
            if (method.IsSpecialName || method.GetParameters().Length > 0 || method.IsGenericMethodDefinition
                || method.Name is "Dispose" or "ToString")
            {
                continue;
            }
            options.Add(new DebugOption(container, method));
        }
        return options;
    }

    /// <summary>Runs an action now; the failure of the method itself comes out unwrapped.</summary>
    public void Invoke()
    {
        if (_method == null)
        {
            throw new InvalidOperationException("\"" + Name + "\" is a value, not an action.");
        }
        try
        {
            _method.Invoke(Container, null);
        }
        catch (TargetInvocationException exception) when (exception.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
        }
    }

    public int GetInt() => _getInt?.Invoke() ?? 0;

    /// <summary>Sets an integer, held inside the range when there is one.</summary>
    public void SetInt(int value)
    {
        if (Minimum is { } min && value < min)
        {
            value = min;
        }
        if (Maximum is { } max && value > max)
        {
            value = max;
        }
        _setInt?.Invoke(value);
    }

    public bool GetBool() => _getBool?.Invoke() ?? false;

    public void SetBool(bool value) => _setBool?.Invoke(value);

    public string GetText() => _getText?.Invoke() ?? string.Empty;

    public void SetText(string value) => _setText?.Invoke(value);
}

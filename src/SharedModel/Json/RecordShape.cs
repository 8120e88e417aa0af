using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace SharedModel.Json;

/// <summary>
/// Checks a record read from outside against the shape its types declare: a null where a member, a list entry or a
/// dictionary value is declared non-nullable is a damaged record, which would otherwise fail far from where it was
/// read. The members are those the JSON library reads and writes under the serializer's own contracts.
/// </summary>
internal sealed class RecordShape
{
    // Deeper than the JSON reader lets any text go.
    private const int MAX_DEPTH = 128;

    private readonly IContractResolver _resolver;
    private readonly ConcurrentDictionary<Type, Member[]> _members = new();
    private readonly object _nullabilityGate = new();
    private readonly NullabilityInfoContext _nullability = new();

    public RecordShape(IContractResolver resolver)
    {
        _resolver = resolver;
    }

    /// <summary>Where and how the record breaks its shape, or null when it keeps it.</summary>
    public string? FindProblem(object record) => Visit(record, null, "the record", 0);

    private string? Visit(object? value, NullabilityInfo? declared, string path, int depth)
    {
        if (value is null)
        {
            return declared is { ReadState: NullabilityState.NotNull } && !declared.Type.IsValueType
                ? path + " is null where a value is required"
                : null;
        }
        if (depth > MAX_DEPTH || value is string || value is JToken || value.GetType().IsPrimitive || value.GetType().IsEnum)
        {
            return null;
        }
        if (value is IDictionary dictionary)
        {
            var entry = declared is { GenericTypeArguments.Length: 2 } ? declared.GenericTypeArguments[1] : null;
            foreach (DictionaryEntry pair in dictionary)
            {
                if (Visit(pair.Value, entry, path + "[" + Convert.ToString(pair.Key, CultureInfo.InvariantCulture) + "]", depth + 1) is { } problem)
                {
                    return problem;
                }
            }
            return null;
        }
        if (value is IEnumerable items)
        {
            var item = declared?.ElementType ?? (declared is { GenericTypeArguments.Length: 1 } ? declared.GenericTypeArguments[0] : null);
            var index = 0;
            foreach (var element in items)
            {
                if (Visit(element, item, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]", depth + 1) is { } problem)
                {
                    return problem;
                }
                index++;
            }
            return null;
        }
        foreach (var member in MembersOf(value.GetType()))
        {
            object? memberValue;
            try
            {
                memberValue = member.Property.ValueProvider!.GetValue(value);
            }
            catch (Newtonsoft.Json.JsonSerializationException exception)
            {
                return path + "." + member.Property.UnderlyingName + " cannot be read: " + (exception.InnerException ?? exception).Message;
            }
            if (Visit(memberValue, member.Nullability, path + "." + member.Property.UnderlyingName, depth + 1) is { } problem)
            {
                return problem;
            }
        }
        return null;
    }

    private Member[] MembersOf(Type type) => _members.GetOrAdd(type, CreateMembers);

    private Member[] CreateMembers(Type type)
    {
        // The platform's own types (times, ids, numbers) have no members of the record's to check.
        if (type.Namespace is { } name && (name == "System" || name.StartsWith("System.", StringComparison.Ordinal))
            || _resolver.ResolveContract(type) is not JsonObjectContract contract)
        {
            return [];
        }
        var members = new List<Member>();
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable || property.ValueProvider == null || property.DeclaringType == null
                || property.UnderlyingName == null)
            {
                continue;
            }
            members.Add(new Member(property, NullabilityOf(property.DeclaringType, property.UnderlyingName)));
        }
        return members.ToArray();
    }

    private NullabilityInfo? NullabilityOf(Type declaringType, string name)
    {
        const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The context caches as it goes and is not safe to share between threads.
        lock (_nullabilityGate)
        {
            for (var type = declaringType; type != null; type = type.BaseType)
            {
                if (type.GetProperty(name, INSTANCE | BindingFlags.DeclaredOnly) is { } property)
                {
                    return _nullability.Create(property);
                }
                if (type.GetField(name, INSTANCE | BindingFlags.DeclaredOnly) is { } field)
                {
                    return _nullability.Create(field);
                }
            }
        }
        return null;
    }

    private readonly record struct Member(JsonProperty Property, NullabilityInfo? Nullability);
}

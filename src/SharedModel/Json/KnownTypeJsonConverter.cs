using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace SharedModel.Json;

/// <summary>
/// Carries a member declared as an interface or abstract type (or a list of one) of a record that names the kinds
/// it may hold with <see cref="KnownTypeAttribute"/>: each value is written with the library's type-name member
/// "$type", and reading builds only a kind of that closed list, so a name in the text can never choose another type.
/// </summary>
internal sealed class KnownTypeJsonConverter : JsonConverter
{
    public const string TYPE_MEMBER = "$type";

    // Long enough for any real kind name, short enough that a damaged file cannot flood the log.
    private const int MAX_QUOTED_NAME = 96;

    private readonly Type _baseType;
    private readonly Dictionary<string, Type> _typesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _namesByType = new();

    private KnownTypeJsonConverter(Type baseType, IEnumerable<Type> knownTypes)
    {
        _baseType = baseType;
        foreach (var known in knownTypes)
        {
            string name = TypeName(known);
            _typesByName[name] = known;
            _namesByType[known] = name;
        }
    }

    /// <summary>The library's own simple form of a type name: full name, comma, assembly name.</summary>
    public static string TypeName(Type type) => type.FullName + ", " + type.Assembly.GetName().Name;

    /// <summary>Gives the property a converter for itself or for its items when its record lists kinds that fit it.</summary>
    public static void Apply(MemberInfo member, JsonProperty property)
    {
        var declaringType = member.DeclaringType;
        var propertyType = property.PropertyType;
        if (declaringType is null || propertyType is null || !declaringType.IsDefined(typeof(KnownTypeAttribute), true))
        {
            return;
        }

        if (IsOpenBase(propertyType))
        {
            property.Converter ??= For(declaringType, propertyType);
            return;
        }

        var itemType = ItemTypeOf(propertyType);
        if (itemType is not null && IsOpenBase(itemType))
        {
            property.ItemConverter ??= For(declaringType, itemType);
        }
    }

    public override bool CanConvert(Type objectType) => objectType == _baseType;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        if (!_namesByType.TryGetValue(value.GetType(), out var name))
        {
            throw new JsonSerializationException($"A {value.GetType().Name} is not a known kind of {_baseType.Name}.");
        }

        var members = JObject.FromObject(value, serializer);
        writer.WriteStartObject();
        writer.WritePropertyName(TYPE_MEMBER);
        writer.WriteValue(name);
        foreach (var member in members.Properties())
        {
            member.WriteTo(writer);
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var source = JsonObjectReader.LoadObject(reader);
        var name = JsonObjectReader.ReadString(source, TYPE_MEMBER);
        if (!_typesByName.TryGetValue(name, out var type))
        {
            var quoted = name.Length > MAX_QUOTED_NAME ? name[..MAX_QUOTED_NAME] + "…" : name;
            throw new JsonSerializationException(
                $"Unknown {_baseType.Name} type \"{quoted}\" at '{JsonObjectReader.PathOf(source)}'.");
        }

        source.Remove(TYPE_MEMBER);
        return source.ToObject(type, serializer);
    }

    private static bool IsOpenBase(Type type) => (type.IsInterface || type.IsAbstract) && type != typeof(object) && type != typeof(string);

    private static KnownTypeJsonConverter? For(Type declaringType, Type baseType)
    {
        var known = new List<Type>();
        foreach (var attribute in declaringType.GetCustomAttributes<KnownTypeAttribute>(true))
        {
            if (attribute.Type is { IsAbstract: false } type && baseType.IsAssignableFrom(type))
            {
                known.Add(type);
            }
        }

        return known.Count == 0 ? null : new KnownTypeJsonConverter(baseType, known);
    }

    private static Type? ItemTypeOf(Type type)
    {
        if (type == typeof(string))
        {
            return null;
        }

        foreach (var candidate in type.IsInterface ? type.GetInterfaces().Append(type) : type.GetInterfaces())
        {
            if (candidate.IsGenericType && candidate.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            {
                return candidate.GetGenericArguments()[0];
            }
        }

        return null;
    }
}

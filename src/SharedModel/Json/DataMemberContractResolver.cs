using System.ComponentModel;
using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace SharedModel.Json;

/// <summary>
/// Lets records that must not depend on the JSON library declare their JSON form with the standard library's
/// attributes alone. <see cref="DataMemberAttribute"/> names, orders and requires a member, and
/// <see cref="DefaultValueAttribute"/> gives its default, whether or not the type carries a
/// <see cref="DataContractAttribute"/>; with one, only its <see cref="DataMemberAttribute"/> members take part.
/// <see cref="KnownTypeAttribute"/> on a record lists the kinds that its interface-typed members may hold.
/// </summary>
internal sealed class DataMemberContractResolver : DefaultContractResolver
{
    private const BindingFlags INSTANCE_MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = base.GetSerializableMembers(objectType);
        if (HasDataContract(objectType))
        {
            return members;
        }

        // Without a data contract the library would pass over non-public members marked as data members.
        for (var type = objectType; type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var member in type.GetMembers(INSTANCE_MEMBERS))
            {
                if (member is FieldInfo or PropertyInfo
                    && member.IsDefined(typeof(DataMemberAttribute), true)
                    && !members.Contains(member))
                {
                    members.Add(member);
                }
            }
        }

        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = CreateDataMemberProperty(member, memberSerialization);
        KnownTypeJsonConverter.Apply(member, property);
        return property;
    }

    private JsonProperty CreateDataMemberProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var declaringType = member.DeclaringType;
        if (declaringType == null || HasDataContract(declaringType) || member.IsDefined(typeof(JsonPropertyAttribute), true))
        {
            return property;
        }

        var dataMember = member.GetCustomAttribute<DataMemberAttribute>(true);
        if (dataMember == null)
        {
            return property;
        }

        if (dataMember.IsNameSetExplicitly && !string.IsNullOrEmpty(dataMember.Name))
        {
            property.PropertyName = NamingStrategy?.GetPropertyName(dataMember.Name, true) ?? dataMember.Name;
        }

        if (dataMember.IsRequired)
        {
            property.Required = Required.AllowNull;
        }

        if (!dataMember.EmitDefaultValue)
        {
            property.DefaultValueHandling = DefaultValueHandling.Ignore;
        }

        if (dataMember.Order != -1)
        {
            property.Order = dataMember.Order;
        }

        property.HasMemberAttribute = true;
        property.Readable = CanRead(member);
        property.Writable = CanWrite(member);
        return property;
    }

    // As the library itself does: a data contract on a base class makes the derived record opt-in too.
    private static bool HasDataContract(Type type)
    {
        for (Type? current = type; current != null; current = current.BaseType)
        {
            if (current.IsDefined(typeof(DataContractAttribute), false))
            {
                return true;
            }
        }

        return false;
    }

    private static bool CanRead(MemberInfo member) => member switch
    {
        FieldInfo => true,
        PropertyInfo property => property.GetMethod != null && property.GetIndexParameters().Length == 0,
        _ => false,
    };

    private static bool CanWrite(MemberInfo member) => member switch
    {
        FieldInfo field => !field.IsLiteral,
        PropertyInfo property => property.SetMethod != null && property.GetIndexParameters().Length == 0,
        _ => false,
    };
}

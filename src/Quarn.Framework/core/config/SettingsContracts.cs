using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

/// <summary>How settings are read: no value may be null, and a list replaces the one before it.</summary>
internal sealed class SettingsContracts : DefaultContractResolver
{
    public static SettingsContracts Instance { get; } = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        property.Required = Required.DisallowNull;
        if (typeof(IEnumerable).IsAssignableFrom(property.PropertyType))
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        return property;
    }
}

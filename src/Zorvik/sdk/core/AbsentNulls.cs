using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zorvik;

/// <summary>
/// Reads a null that a service sends where a number, a truth value or another plain value belongs as a member that
/// is absent, so that it keeps its default: on its own, Newtonsoft fails the whole document, and one such null in one
/// record of a list would cost the reply. A null text, list or record is still written into its member.
/// </summary>
sealed class AbsentNulls : DefaultContractResolver
{
    public static readonly AbsentNulls Resolver = new();

    AbsentNulls() { }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization) =>
        Mark(base.CreateProperty(member, memberSerialization));

    /// <summary>Skips a null for a member of a value type that cannot hold one; writing is unchanged.</summary>
    internal static JsonProperty Mark(JsonProperty property)
    {
        if (property.PropertyType is { IsValueType: true } type && Nullable.GetUnderlyingType(type) is null)
            property.NullValueHandling ??= NullValueHandling.Ignore;
        return property;
    }
}

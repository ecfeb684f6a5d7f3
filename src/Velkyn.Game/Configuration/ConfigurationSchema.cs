using System.Reflection;
using System.Text.Json.Serialization;

namespace Velkyn.Game.Configuration;

/// <summary>The stored properties of a configuration class with their keys, in the order of their declaration.</summary>
internal sealed class ConfigurationSchema
{
    private readonly bool _isSnakeCase;

    public ConfigurationSchema(Type type)
    {
        _isSnakeCase = type.IsDefined(typeof(SnakeCaseNamesAttribute));
        Members =
        [
            .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.CanWrite && !property.IsDefined(typeof(JsonIgnoreAttribute)))
                .OrderBy(property => property.MetadataToken)
                .Select(property => (KeyOf(property), property)),
        ];
    }

    public (string Key, PropertyInfo Property)[] Members { get; }

    /// <summary>Matches a key whatever its letter case and, in a snake-case class, its underscores.</summary>
    public PropertyInfo? Find(string key)
    {
        string wanted = _isSnakeCase ? key.Replace("_", string.Empty) : key;
        return Members
            .FirstOrDefault(m => wanted.Equals(_isSnakeCase ? m.Property.Name : m.Key, StringComparison.OrdinalIgnoreCase))
            .Property;
    }

    // Every capital starts a word, even inside an acronym: UseXBR is "use_x_b_r".
    private static string ToSnakeCase(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? $"_{c}" : $"{c}")).ToLowerInvariant();

    private string KeyOf(PropertyInfo property) =>
        property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name
        ?? (_isSnakeCase ? ToSnakeCase(property.Name) : property.Name);
}

using System.Reflection;

namespace Velkyn.Utility;

/// <summary>Lists an object's public members for the inspector window.</summary>
public static class ReflectionHolder
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The text of every public property, then of every public field, by name.</summary>
    public static Dictionary<string, string> GetGameObjectProperties<T>(T? obj)
    {
        Dictionary<string, string> values = [];
        if (obj is null)
        {
            return values;
        }

        foreach (PropertyInfo property in obj.GetType().GetProperties(Members).Where(IsPlainValue))
        {
            values[property.Name] = property.GetValue(obj)?.ToString() ?? "null";
        }

        foreach (FieldInfo field in obj.GetType().GetFields(Members))
        {
            values[field.Name] = field.GetValue(obj)?.ToString() ?? "null";
        }

        return values;
    }

    private static bool IsPlainValue(PropertyInfo property) =>
        property is { CanRead: true, PropertyType: { IsByRef: false, IsByRefLike: false } }
        && property.GetIndexParameters() is [];
}

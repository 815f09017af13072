using System.Globalization;
using System.Reflection;

namespace QuillMoor.FightCore;

/// <summary>
/// Reads and writes a parameter object's fields or properties by name, converting sheet text in the invariant
/// culture. Member lookups are cached per class, so reflection runs while rows load, not per fight. Thread-safe.
/// </summary>
public static class SkillDataBinder
{
    private static readonly object Lock = new();
    private static readonly Dictionary<(Type, string), MemberInfo?> Members = new();

    /// <summary>Sets the member <paramref name="propName"/> of <paramref name="src"/>, converting <paramref name="value"/> to its type.</summary>
    public static void SetValue(object? src, string propName, object? value)
    {
        if (src == null)
        {
            throw new ArgumentNullException(nameof(src), "Error SkillDefParser SetFieldValue: src is null");
        }

        if (value == null)
        {
            throw new ArgumentNullException(nameof(value), "Error SkillDefParser SetFieldValue: value is null");
        }

        if (propName.Length == 0 || char.IsWhiteSpace(propName[0]) || char.IsWhiteSpace(propName[^1]))
        {
            throw new FormatException("Error SkillDefParser detected white space in \"" + propName + "\" for " + src);
        }

        MemberInfo member = Find(src.GetType(), propName) ?? throw new MissingMemberException("Error SkillDefParser failed to set value " + src + " - " + propName + " - " + value);
        Type type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        object converted;
        if (type.IsInstanceOfType(value))
        {
            converted = value;
        }
        else
        {
            try
            {
                converted = Convert(type, value);
            }
            catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                throw new FormatException("Error SkillDefParser failed to convert \"" + value + "\" to " + propName + " of " + src + ", expected type: " + type, e);
            }
        }

        if (member is FieldInfo field)
        {
            field.SetValue(src, converted);
        }
        else
        {
            ((PropertyInfo)member).SetValue(src, converted);
        }
    }

    /// <summary>The value of the member <paramref name="propName"/> of <paramref name="src"/>.</summary>
    public static object? GetValue(object? src, string propName)
    {
        if (src == null)
        {
            throw new ArgumentNullException(nameof(src), "Error SkillDefParser SetFieldValue: src object for field [" + propName + "] is null");
        }

        MemberInfo member = Find(src.GetType(), propName)
            ?? throw new MissingMemberException("Error SkillDefParser failed to GetValue " + src + " - " + propName);
        return member is FieldInfo f ? f.GetValue(src) : ((PropertyInfo)member).GetValue(src);
    }

    /// <summary>Whether the class has a settable member of that name.</summary>
    public static bool HasMember(Type type, string propName) => Find(type, propName) != null;

    private static MemberInfo? Find(Type type, string name)
    {
        lock (Lock)
        {
            if (!Members.TryGetValue((type, name), out MemberInfo? member))
            {
                const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
                member = type.GetField(name, flags);
                if (member == null)
                {
                    PropertyInfo? property = type.GetProperty(name, flags);
                    member = property != null && property.CanWrite ? property : null;
                }

                Members.Add((type, name), member);
            }

            return member;
        }
    }

    private static object Convert(Type type, object value)
    {
        string text = value as string ?? System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        CultureInfo c = CultureInfo.InvariantCulture;
        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(int))
        {
            return int.Parse(text, NumberStyles.Integer, c);
        }

        if (type == typeof(long))
        {
            return long.Parse(text, NumberStyles.Integer, c);
        }

        if (type == typeof(double))
        {
            return double.Parse(text, NumberStyles.Float, c);
        }

        if (type == typeof(float))
        {
            return float.Parse(text, NumberStyles.Float, c);
        }

        if (type == typeof(bool))
        {
            return bool.Parse(text.Trim());
        }

        throw new InvalidCastException("unsupported member type " + type.Name);
    }
}

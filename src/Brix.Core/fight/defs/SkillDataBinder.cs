using System.Globalization;
using System.Reflection;

namespace QuillMoor.FightCore;

/// <summary>
/// Reads and writes a parameter object's fields or properties by name, converting sheet text in the invariant
/// culture. A name the class lacks is looked up in its column groups (<see cref="ISkillColumnGroup"/> properties).
/// Member lookups are cached per class, so reflection runs while rows load, not per fight. Thread-safe.
/// </summary>
public static class SkillDataBinder
{
    private static readonly object Lock = new();
    private static readonly Dictionary<(Type, string), Binding?> Members = new();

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

        var binding = Find(src.GetType(), propName) ?? throw new MissingMemberException("Error SkillDefParser failed to set value " + src + " - " + propName + " - " + value);
        var member = binding.Member;
        var target = binding.Target(src);
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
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
            field.SetValue(target, converted);
        }
        else
        {
            ((PropertyInfo)member).SetValue(target, converted);
        }
    }

    /// <summary>The value of the member <paramref name="propName"/> of <paramref name="src"/>.</summary>
    public static object? GetValue(object? src, string propName)
    {
        if (src == null)
        {
            throw new ArgumentNullException(nameof(src), "Error SkillDefParser SetFieldValue: src object for field [" + propName + "] is null");
        }

        var binding = Find(src.GetType(), propName)
            ?? throw new MissingMemberException("Error SkillDefParser failed to GetValue " + src + " - " + propName);
        var target = binding.Target(src);
        return binding.Member is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)binding.Member).GetValue(target);
    }

    /// <summary>Whether the class has a settable member of that name.</summary>
    public static bool HasMember(Type type, string propName) => Find(type, propName) != null;

    private static Binding? Find(Type type, string name)
    {
        lock (Lock)
        {
            if (!Members.TryGetValue((type, name), out var binding))
            {
                var member = Own(type, name);
                if (member != null)
                {
                    binding = new Binding(null, member);
                }
                else
                {
                    foreach (var group in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                    {
                        if (typeof(ISkillColumnGroup).IsAssignableFrom(group.PropertyType) && Own(group.PropertyType, name) is MemberInfo inner)
                        {
                            binding = new Binding(group, inner);
                            break;
                        }
                    }
                }

                Members.Add((type, name), binding);
            }

            return binding;
        }
    }

    private static MemberInfo? Own(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        MemberInfo? member = type.GetField(name, flags);
        if (member == null)
        {
            var property = type.GetProperty(name, flags);
            member = property != null && property.CanWrite ? property : null;
        }

        return member;
    }

    private static object Convert(Type type, object value)
    {
        var text = value as string ?? System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        var c = CultureInfo.InvariantCulture;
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

    // A member of the data itself (Group null) or of the column group its property Group holds.
    private sealed record Binding(PropertyInfo? Group, MemberInfo Member)
    {
        public object Target(object src) => Group == null ? src : Group.GetValue(src) ?? throw new InvalidOperationException("column group " + Group.Name + " of " + src + " is null");
    }
}

using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using QuillMoor.BrixApplication;

namespace QuillMoor.FightCore;

/// <summary>
/// Reads and writes a parameter object's fields or properties by name, converting sheet text in the invariant
/// culture. A name the class lacks is looked up in its column groups (<see cref="ISkillColumnGroup"/> properties).
/// Each member is looked up once per class and then written through a typed setter (its field's place in the
/// object, for an auto-property its backing field's), so binding a row neither boxes nor reflects per value.
/// Thread-safe.
/// </summary>
public static class SkillDataBinder
{
    private static readonly ConcurrentDictionary<(Type, string), Binding?> Members = new();

    // Per class, each settable name's member type, read with one member listing per class and column group;
    // null for a name the listing cannot settle alone (declared twice in the hierarchy).
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Type?>> Shapes = new();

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

        var binding = Require(src.GetType(), propName, src, value);
        try
        {
            binding.Set(src, value);
        }
        catch (Exception e) when (IsConversionFault(e))
        {
            throw ConversionFailed(binding.Type, propName, src, value, e);
        }
    }

    /// <summary>
    /// Fails as <see cref="SetValue"/> would for an object of <paramref name="type"/>: a blank-padded or unknown
    /// name, or a text its member's type does not read. Writes nothing, so no object of the class is needed.
    /// </summary>
    public static void CheckValue(Type type, string propName, string value)
    {
        RequireName(propName, type.Name);

        // The member's type from the class's table; a name the table leaves open goes the reflective way.
        if (!ShapeOf(type).TryGetValue(propName, out var memberType))
        {
            throw Missing(type.Name, propName, value);
        }

        memberType ??= Require(type, propName, type.Name, value).Type;
        try
        {
            if (!memberType.IsInstanceOfType(value))
            {
                Convert(memberType, value);
            }
        }
        catch (Exception e) when (IsConversionFault(e))
        {
            throw ConversionFailed(memberType, propName, type.Name, value, e);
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
        return binding.Get(src);
    }

    private static Binding Require(Type type, string propName, object owner, object value)
    {
        RequireName(propName, owner);
        return Find(type, propName) ?? throw Missing(owner, propName, value);
    }

    private static void RequireName(string propName, object owner)
    {
        if (propName.Length == 0 || char.IsWhiteSpace(propName[0]) || char.IsWhiteSpace(propName[^1]))
        {
            throw new FormatException("Error SkillDefParser detected white space in \"" + propName + "\" for " + owner);
        }
    }

    private static MissingMemberException Missing(object owner, string propName, object value) =>
        new("Error SkillDefParser failed to set value " + owner + " - " + propName + " - " + value);

    private static bool IsConversionFault(Exception e) => e is FormatException or OverflowException or InvalidCastException or ArgumentException;

    private static FormatException ConversionFailed(Type memberType, string propName, object owner, object value, Exception e) =>
        new("Error SkillDefParser failed to convert \"" + value + "\" to " + propName + " of " + owner + ", expected type: " + memberType, e);

    /// <summary>Whether the class has a settable member of that name.</summary>
    public static bool HasMember(Type type, string propName) => Find(type, propName) != null;

    private static Dictionary<string, Type?> ShapeOf(Type type) => Shapes.GetOrAdd(type, static t => ListShape(t));

    // The same precedence as Bind: the class's field, else its writable property, else the first column group
    // (in property order) with such a member.
    private static Dictionary<string, Type?> ListShape(Type type)
    {
        var shape = new Dictionary<string, Type?>(StringComparer.Ordinal);
        AddOwn(type, shape);
        foreach (var group in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (typeof(ISkillColumnGroup).IsAssignableFrom(group.PropertyType))
            {
                var inner = new Dictionary<string, Type?>(StringComparer.Ordinal);
                AddOwn(group.PropertyType, inner);
                foreach (var (name, memberType) in inner)
                {
                    shape.TryAdd(name, memberType);
                }
            }
        }

        return shape;
    }

    private static void AddOwn(Type type, Dictionary<string, Type?> shape)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var fields = new Dictionary<string, Type?>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(flags))
        {
            fields[field.Name] = fields.ContainsKey(field.Name) ? null : field.FieldType;
        }

        var properties = new Dictionary<string, PropertyInfo?>(StringComparer.Ordinal);
        foreach (var property in type.GetProperties(flags))
        {
            properties[property.Name] = properties.ContainsKey(property.Name) ? null : property;
        }

        foreach (var (name, fieldType) in fields)
        {
            // A field and a property of one name: the lookup order decides, so leave it to reflection.
            shape[name] = properties.ContainsKey(name) ? null : fieldType;
        }

        foreach (var (name, property) in properties)
        {
            if (fields.ContainsKey(name))
            {
                continue;
            }

            if (property == null)
            {
                shape[name] = null;
            }
            else if (property.CanWrite)
            {
                shape[name] = property.PropertyType;
            }
        }
    }

    private static Binding? Find(Type type, string name) => Members.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    private static Binding? Bind(Type type, string name)
    {
        if (Own(type, name) is MemberInfo member)
        {
            return new Binding(null, member);
        }

        foreach (var group in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (typeof(ISkillColumnGroup).IsAssignableFrom(group.PropertyType) && Own(group.PropertyType, name) is MemberInfo inner)
            {
                return new Binding(group, inner);
            }
        }

        return null;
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

    // The field that holds a member's value: the field itself, or the compiler's backing field of an
    // auto-property (whose setter only stores the value). Null for a property with a setter of its own.
    private static FieldInfo? StorageOf(MemberInfo member)
    {
        if (member is FieldInfo field)
        {
            return field;
        }

        var property = (PropertyInfo)member;
        var setter = property.SetMethod;
        var backing = property.DeclaringType!.GetField("<" + property.Name + ">k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance);
        return setter != null && setter.IsDefined(typeof(CompilerGeneratedAttribute)) && backing != null && backing.FieldType == property.PropertyType
            ? backing
            : null;
    }

    private static bool IsSheetType(Type type) =>
        type == typeof(string) || type == typeof(int) || type == typeof(long) || type == typeof(double) || type == typeof(float) || type == typeof(bool);

    /// <summary>A member of the data itself (no group) or of the column group one of its properties holds.</summary>
    private sealed class Binding
    {
        private readonly PropertyInfo? _group;
        private readonly MemberInfo _member;
        private readonly FieldInfo? _storage;
        private readonly FieldInfo? _groupStorage;
        private readonly TypeCode _code;

        // Places in their owners, found on the first write (finding one needs an object of the owner's class).
        private nint _offset = -1;
        private nint _groupOffset = -1;

        public Binding(PropertyInfo? group, MemberInfo member)
        {
            _group = group;
            _member = member;
            Type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            _code = Type.GetTypeCode(Type);
            _storage = IsSheetType(Type) ? StorageOf(member) : null;
            _groupStorage = group == null ? null : StorageOf(group);
        }

        public Type Type { get; }

        public object? Get(object src)
        {
            var target = Target(src);
            return _member is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)_member).GetValue(target);
        }

        /// <summary>Writes the value, parsing sheet text to the member's type; conversion errors are thrown as they come.</summary>
        public void Set(object src, object value)
        {
            var target = Target(src);
            if (_storage == null)
            {
                var converted = Type.IsInstanceOfType(value) ? value : Convert(Type, value);
                if (_member is FieldInfo field)
                {
                    field.SetValue(target, converted);
                }
                else
                {
                    ((PropertyInfo)_member).SetValue(target, converted);
                }

                return;
            }

            if (_offset < 0)
            {
                _offset = FieldSlots.OffsetOfAny(target, _storage);
            }

            if (value is string text)
            {
                WriteText(target, text);
            }
            else
            {
                WriteValue(target, Type.IsInstanceOfType(value) ? value : Convert(Type, value));
            }
        }

        private void WriteText(object target, string text)
        {
            var c = CultureInfo.InvariantCulture;
            switch (_code)
            {
                case TypeCode.String:
                    FieldSlots.At<string>(target, _offset) = text;
                    break;
                case TypeCode.Int32:
                    FieldSlots.At<int>(target, _offset) = int.Parse(text, NumberStyles.Integer, c);
                    break;
                case TypeCode.Int64:
                    FieldSlots.At<long>(target, _offset) = long.Parse(text, NumberStyles.Integer, c);
                    break;
                case TypeCode.Double:
                    FieldSlots.At<double>(target, _offset) = double.Parse(text, NumberStyles.Float, c);
                    break;
                case TypeCode.Single:
                    FieldSlots.At<float>(target, _offset) = float.Parse(text, NumberStyles.Float, c);
                    break;
                default:
                    FieldSlots.At<bool>(target, _offset) = bool.Parse(text.Trim());
                    break;
            }
        }

        private void WriteValue(object target, object value)
        {
            switch (_code)
            {
                case TypeCode.String:
                    FieldSlots.At<string>(target, _offset) = (string)value;
                    break;
                case TypeCode.Int32:
                    FieldSlots.At<int>(target, _offset) = (int)value;
                    break;
                case TypeCode.Int64:
                    FieldSlots.At<long>(target, _offset) = (long)value;
                    break;
                case TypeCode.Double:
                    FieldSlots.At<double>(target, _offset) = (double)value;
                    break;
                case TypeCode.Single:
                    FieldSlots.At<float>(target, _offset) = (float)value;
                    break;
                default:
                    FieldSlots.At<bool>(target, _offset) = (bool)value;
                    break;
            }
        }

        private object Target(object src)
        {
            if (_group == null)
            {
                return src;
            }

            object? group;
            if (_groupStorage != null)
            {
                if (_groupOffset < 0)
                {
                    _groupOffset = FieldSlots.OffsetOfAny(src, _groupStorage);
                }

                group = FieldSlots.At<object?>(src, _groupOffset);
            }
            else
            {
                group = _group.GetValue(src);
            }

            return group ?? throw new InvalidOperationException("column group " + _group.Name + " of " + src + " is null");
        }
    }
}

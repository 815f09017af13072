
/*
 * Maps command-line arguments onto the public instance fields of a new T. Parse strips quotes,
 * splits each argument, lets Capitalization turn the name into a field name and has the field
 * type's converter read the value. With '-' and '=' as separators and camel case, "max-stage=5"
 * sets the field maxStage.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Brix.Core.Framework;
/// <summary>Fills a settings record's public fields from arguments of the form name, separator, value.</summary>
public sealed class CLIArgumentParser<T>
    where T : new()
{
    private readonly CaseType _caseType;
    private readonly char _nameSeparator;
    private readonly char _valueSeparator;
    private readonly Capitalization _capital;

    public CLIArgumentParser(CaseType caseType, char nameSeparator, char valueSeparator)
    {
        _caseType = caseType;
        _nameSeparator = nameSeparator;
        _valueSeparator = valueSeparator;
        _capital = new Capitalization(caseType, nameSeparator);
    }

    /// <summary>
    /// The first element is the program's own name, not an argument.
    /// </summary>
    public T Parse() => Parse(Environment.GetCommandLineArgs().Skip(1).ToArray());

    /// <summary>Unknown names and arguments without a value are skipped; a value that does not convert raises the conversion error.</summary>
    public T Parse(IEnumerable<string> arguments)
    {
        var result = new T();
        // Boxed once, so that when T is a struct each SetValue changes this same copy, which is
        // unboxed at the end.
        object boxed = result!;
        foreach (var argument in arguments)
        {
            var parts = argument.Replace("\"", string.Empty, StringComparison.Ordinal)
                .Replace("'", string.Empty, StringComparison.Ordinal)
                .Split(_valueSeparator);
            if (parts.Length < 2)
            {
                continue;
            }

            // The lookup is case-sensitive, and a repeated name overwrites the earlier value.
            var field = typeof(T).GetField(_capital.Change(parts[0]), BindingFlags.Public | BindingFlags.Instance);
            if (field == null)
            {
                continue;
            }

            var converter = TypeDescriptor.GetConverter(field.FieldType);
            field.SetValue(boxed, converter.ConvertFromString(null, CultureInfo.InvariantCulture, parts[1]));
        }

        return (T)boxed;
    }
}

using System.Collections.Generic;
using System.Linq;
using System.Text;

namespace Brix.RowGen;

/// <summary>
/// Writes a sheet container's reader of its rows from the row type's shape: each member name goes to its column by
/// a comparison of bytes (the column after the last one first, as rows mostly keep one order), and each value
/// straight into the row's field through the cursor's reader of the column's type, called, not inlined: inlined,
/// the readers made the precompiled assembly half as large again. What the layout's plain way
/// refuses (an unknown or repeated column, a value not plainly of the column's type) it refuses too, so the
/// general reader then reads or refuses the text.
/// </summary>
internal static class RowReaderWriter
{
    public static string Write(RowShapeGenerator.Shape shape)
    {
        var s = new StringBuilder();
        var columns = shape.Columns;
        s.AppendLine("        internal override bool ReadsRows => true;");
        s.AppendLine();
        s.AppendLine($"        internal override bool IntKeyed => {(shape.IntKey >= 0 ? "true" : "false")};");
        s.AppendLine();
        s.AppendLine($"        internal override bool TextKeyed => {(shape.TextKey >= 0 ? "true" : "false")};");
        s.AppendLine();
        s.AppendLine("        internal override bool TryReadRow(ref global::QuillMoor.BrixApplication.SheetCursor text, out global::QuillMoor.BrixApplication.Definition row)");
        s.AppendLine("        {");
        s.AppendLine($"            var r = new {shape.Type}();");
        s.AppendLine("            row = r;");
        s.AppendLine("            if (!text.Take((byte)'}'))");
        s.AppendLine("            {");
        var words = (columns.Count + 63) / 64;
        for (var w = 0; w < words; w++)
        {
            s.AppendLine($"                ulong seen{w} = 0;");
        }

        s.AppendLine("                var expected = 0;");
        s.AppendLine("                do");
        s.AppendLine("                {");
        s.AppendLine("                    if (!text.TakeName(out var name))");
        s.AppendLine("                    {");
        s.AppendLine("                        return false;");
        s.AppendLine("                    }");
        s.AppendLine();
        s.AppendLine("                    var index = Column(name, expected);");
        s.AppendLine("                    switch (index)");
        s.AppendLine("                    {");
        for (var k = 0; k < columns.Count; k++)
        {
            var c = columns[k];
            var path = c.Group == null ? "r." + c.Name : "r." + c.Group + "." + c.Name;
            var take = c.Kind switch
            {
                'I' => "ValueInt32",
                'L' => "ValueInt64",
                'F' => "ValueSingle",
                'D' => "ValueDouble",
                'B' => "ValueBool",
                _ => "ValueString",
            };
            var bit = $"(1UL << {k % 64})";
            s.AppendLine($"                        case {k}:");
            s.AppendLine($"                            if ((seen{k / 64} & {bit}) != 0 || !text.{take}(out {path}))");
            s.AppendLine("                            {");
            s.AppendLine("                                return false;");
            s.AppendLine("                            }");
            s.AppendLine();
            s.AppendLine($"                            seen{k / 64} |= {bit};");
            s.AppendLine("                            break;");
        }

        s.AppendLine("                        default:");
        s.AppendLine("                            return false;");
        s.AppendLine("                    }");
        s.AppendLine();
        s.AppendLine("                    expected = index + 1;");
        s.AppendLine("                }");
        s.AppendLine("                while (text.Take((byte)','));");
        s.AppendLine();
        s.AppendLine("                if (!text.Take((byte)'}'))");
        s.AppendLine("                {");
        s.AppendLine("                    return false;");
        s.AppendLine("                }");
        s.AppendLine("            }");
        s.AppendLine();
        if (shape.IntKey >= 0)
        {
            s.AppendLine($"            r.KeyInt = {Path(columns[shape.IntKey])};");
        }

        if (shape.TextKey >= 0)
        {
            s.AppendLine($"            r.KeyString = {Path(columns[shape.TextKey])};");
        }

        s.AppendLine("            return true;");
        s.AppendLine("        }");
        s.AppendLine();
        WriteColumn(s, columns);
        return s.ToString();
    }

    private static string Path(RowShapeGenerator.Column c) => c.Group == null ? "r." + c.Name : "r." + c.Group + "." + c.Name;

    // The column of a member name, or -1: the expected column first, then the columns of the name's length.
    private static void WriteColumn(StringBuilder s, List<RowShapeGenerator.Column> columns)
    {
        s.AppendLine("        private static int Column(global::System.ReadOnlySpan<byte> name, int expected)");
        s.AppendLine("        {");
        s.AppendLine("            switch (expected)");
        s.AppendLine("            {");
        for (var k = 0; k < columns.Count; k++)
        {
            s.AppendLine($"                case {k}:");
            WriteMatch(s, columns[k].Name, k);
            s.AppendLine("                    break;");
        }

        s.AppendLine("            }");
        s.AppendLine();
        s.AppendLine("            switch (name.Length)");
        s.AppendLine("            {");
        foreach (var byLength in columns.Select((c, k) => (c.Name, k)).GroupBy(x => Encoding.UTF8.GetByteCount(x.Name)).OrderBy(g => g.Key))
        {
            s.AppendLine($"                case {byLength.Key}:");
            foreach (var (name, k) in byLength)
            {
                WriteMatch(s, name, k);
            }

            s.AppendLine("                    break;");
        }

        s.AppendLine("            }");
        s.AppendLine();
        s.AppendLine("            return -1;");
        s.AppendLine("        }");
    }

    private static void WriteMatch(StringBuilder s, string column, int index)
    {
        s.AppendLine($"                    if (global::QuillMoor.BrixApplication.SheetCursor.Names(name, {Utf8(column)}))");
        s.AppendLine("                    {");
        s.AppendLine($"                        return {index};");
        s.AppendLine("                    }");
        s.AppendLine();
    }

    // Column names are C# identifiers; the layout's way matches only ASCII names (others go the general way).
    private static string Utf8(string name) => "\"" + name + "\"u8";
}

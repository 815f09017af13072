using System.Xml;

namespace Brix.Client.App.Localization;

/// <summary>
/// The XML format: the first line is skipped, then every "item" under "/xml/language/category" gives key = its
/// "index" attribute and value = its inner text. A key given twice fails; an unreadable document gives an empty
/// dictionary after logging why.
/// </summary>
public sealed class XmlDictionaryLoader : DictionaryLoaderBase
{
    public override Dictionary<string, string> LoadDictionary(string path) => Parse(LoadTextAsset(path), path);

    public static Dictionary<string, string> Parse(string text, string name)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var firstBreak = text.IndexOf('\n', StringComparison.Ordinal);
        var body = firstBreak < 0 ? "" : text[(firstBreak + 1)..];
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(body), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
        }
        catch (XmlException e)
        {
            Log.Error("Language file '" + name + "' couldn't be loaded:\n" + e.Message);
            return map;
        }

        foreach (XmlNode category in document.SelectNodes("/xml/language/category")!)
        {
            foreach (XmlNode item in category.ChildNodes)
            {
                if (item is not XmlElement { Name: "item" } element)
                {
                    continue;
                }

                var key = element.GetAttribute("index");
                if (!map.TryAdd(key, element.InnerText))
                {
                    throw new InvalidDataException("Language file '" + name + "' has the index " + key + " twice");
                }
            }
        }

        return map;
    }
}

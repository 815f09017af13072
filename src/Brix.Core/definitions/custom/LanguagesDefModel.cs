using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Languages".</summary>
public class LanguagesDefModel : DefModel<LanguageDefData>
{
    /// <summary>The first row, in sheet order, with that code; null when no row has it.</summary>
    public LanguageDefData? GetDefinitionByCode(string code) => GetDefinitions().Find(l => l.code == code);
}

using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Languages".</summary>
public class LanguagesDefModel : DefModel<LanguageDefData>
{
}

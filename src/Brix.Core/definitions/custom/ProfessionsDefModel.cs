using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Professions".</summary>
public class ProfessionsDefModel : DefModel<ProfessionDefData>
{
}

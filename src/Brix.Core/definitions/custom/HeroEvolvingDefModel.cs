using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Evolving".</summary>
public class HeroEvolvingDefModel : DefModel<HeroEvolvingData>
{
}

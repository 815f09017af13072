using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Advancing".</summary>
public class HeroAdvancingDefModel : DefModel<HeroAdvancingData>
{
}

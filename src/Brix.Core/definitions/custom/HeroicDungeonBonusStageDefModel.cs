using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "DungeonBonusStageHeroic".</summary>
public class HeroicDungeonBonusStageDefModel : DefModel<HeroicDungeonBonusStageDefData>
{
}

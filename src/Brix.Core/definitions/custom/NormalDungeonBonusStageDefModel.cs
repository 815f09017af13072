using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "DungeonBonusStage".</summary>
public class NormalDungeonBonusStageDefModel : DefModel<NormalDungeonBonusStageDefData>
{
}

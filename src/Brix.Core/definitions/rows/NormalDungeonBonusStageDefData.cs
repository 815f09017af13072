namespace QuillMoor.Game;

/// <summary>A row of the sheet "DungeonBonusStage".</summary>
public class NormalDungeonBonusStageDefData : DungeonBonusStageDefData
{
}

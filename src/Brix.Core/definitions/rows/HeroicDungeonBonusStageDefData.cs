namespace QuillMoor.Game;

/// <summary>A row of the sheet "DungeonBonusStageHeroic".</summary>
public class HeroicDungeonBonusStageDefData : DungeonBonusStageDefData
{
    public override bool IsHeroic => true;
}

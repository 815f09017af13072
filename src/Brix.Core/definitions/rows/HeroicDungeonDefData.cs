namespace QuillMoor.Game;

/// <summary>A row of the sheet "DungeonHeroic".</summary>
public class HeroicDungeonDefData : DungeonDefData
{
    public override bool IsHeroic => true;
}

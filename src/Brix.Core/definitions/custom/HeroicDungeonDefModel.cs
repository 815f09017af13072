namespace QuillMoor.Game;

/// <summary>The model of the sheet "DungeonHeroic".</summary>
public class HeroicDungeonDefModel : DungeonDefModel<HeroicDungeonDefData>
{
}

namespace QuillMoor.Game;

/// <summary>The floors of a tower; the text selects an event tower where there are several.</summary>
public interface ITowerFloorsDefModel
{
    List<ITowerFloor> GetDefinitions(string towerDefIdString);
}

namespace QuillMoor.Game;

public partial class EntranceDefModel
{
    /// <summary>The first row whose def_id is the entrance's id, or none.</summary>
    public EntranceDefData? GetEntrance(Entrance entrance) => GetDefinitions().Find(row => row.def_id == entrance.Id);
}

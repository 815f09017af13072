namespace QuillMoor.Game;

/// <summary>The entrances' lookup over the "Entrances" sheet.</summary>
public static class EntranceRows
{
    extension(EntranceDefModel model)
    {
        /// <summary>The first row whose def_id is the entrance's id, or none.</summary>
        public EntranceDefData? GetEntrance(Entrance entrance) => model.GetDefinitions().Find(row => row.def_id == entrance.Id);
    }
}

namespace QuillMoor.Game;

/// <summary>Holds the stored item-storage record.</summary>
public sealed class ItemsSessionModel : SessionModel<ItemsSessionData>
{
}

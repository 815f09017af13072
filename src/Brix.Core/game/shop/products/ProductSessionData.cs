namespace QuillMoor.Game;

/// <summary>One bought product whose content the player has not received: the backend's payment id and the product's reference id.</summary>
public sealed class ProductSessionData
{
    public int Id { get; set; }

    public string ReferenceId { get; set; } = string.Empty;
}

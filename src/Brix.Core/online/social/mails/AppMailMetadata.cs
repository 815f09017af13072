namespace QuillMoor.Online.Social;

/// <summary>The VIP row a mail belongs to; 0 for none.</summary>
public sealed class AppMailMetadata
{
    public int VipLevel { get; set; }
}

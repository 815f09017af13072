namespace QuillMoor.Online.Social;

/// <summary>One system mail as the backend sends it; dates are UTC texts.</summary>
public sealed class AppMailData
{
    public int Id { get; set; }

    public int DefId { get; set; }

    public string? Body { get; set; }

    public string? CreatedAt { get; set; }

    public string? ExpireAt { get; set; }

    public bool Visited { get; set; }

    public bool Claimed { get; set; }

    public AppMailMetadata? Metadata { get; set; }

    public List<AppMailReward>? Rewards { get; set; }
}

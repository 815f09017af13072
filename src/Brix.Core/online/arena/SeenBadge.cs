namespace QuillMoor.Online;

/// <summary>One badge exchange reported as seen, by segment ids.</summary>
public sealed class SeenBadge
{
    public int WinnerId { get; set; }

    public int LoserId { get; set; }

    public bool IsWinner { get; set; }
}

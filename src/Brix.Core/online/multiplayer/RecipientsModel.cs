using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The players a conversation can be written to; loaded from the recipients query, registered nowhere.</summary>
public sealed class RecipientsModel : QuillModel<MultiplayerContext>
{
    private readonly List<PlayerDetailData> _recipientsData = new();

    public RecipientsModel(MultiplayerContext context) : base(context) { }

    public void Load(IEnumerable<PlayerDetailData> recipients)
    {
        _recipientsData.Clear();
        _recipientsData.AddRange(recipients);
    }

    /// <summary>The model's own list: it changes with the next load.</summary>
    public List<PlayerDetailData> GetRecipients() => _recipientsData;
}

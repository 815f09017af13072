namespace QuillMoor.Online.Social;

/// <summary>
/// The downloaded mails and what this run did to them: seen, claimed and deleted ids are kept so that a list
/// downloaded again before the backend processed the reports still shows them.
/// </summary>
public sealed class AppMailsDataModel
{
    private readonly List<AppMailData> _mails = new();
    private readonly List<int> _deletedMails = new();
    private readonly List<int> _claimedMails = new();
    private readonly List<int> _seenMails = new();

    public bool HasNewMails { get; private set; }

    public void OnNewMails() => HasNewMails = true;

    public void OnMailsDownloaded() => HasNewMails = false;

    public void Load(IEnumerable<AppMailData> mails)
    {
        _mails.Clear();
        foreach (var mail in mails.Where(m => m != null && !_deletedMails.Contains(m.Id)))
        {
            mail.Claimed |= _claimedMails.Contains(mail.Id);
            mail.Visited |= _seenMails.Contains(mail.Id);
            _mails.Add(mail);
        }
    }

    public List<AppMailData> GetMails() => _mails;

    public AppMailData? GetMail(int id) => _mails.Find(m => m.Id == id);

    public void SeenMail(int id)
    {
        _seenMails.Add(id);
        GetMail(id)?.Visited = true;
    }

    public void ClaimMail(int id)
    {
        _claimedMails.Add(id);
        GetMail(id)?.Claimed = true;
    }

    public void DeleteMail(int id)
    {
        _deletedMails.Add(id);
        var index = _mails.FindIndex(m => m.Id == id);
        if (index >= 0)
        {
            _mails.RemoveAt(index);
        }
    }
}

using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>The player search of the popup "AddFriend": one search at a time, its found players told by an event.</summary>
public sealed class FindFriendBehaviour : Behaviour, ITickable
{
    public const int MinSearchLength = 3;

    private BackendRequests? _requests;
    private bool _waitingForBackendResponse;

    public TextField? InputField { get; set; }

    public void Tick() => _requests?.Update();

    /// <summary>Each opening of the popup starts with an empty search.</summary>
    public void OnActivate() => InputField?.SetTextWithoutNotify("");

    /// <summary>Searches for the trimmed text; too short a text or a search still waiting sends nothing.</summary>
    public void OnFindClicked()
    {
        var text = (InputField?.Text ?? "").Trim();
        if (_waitingForBackendResponse || text.Length < MinSearchLength || SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            return;
        }

        _waitingForBackendResponse = true;
        requests.SendGetRequest<FriendsSearchGetRequest>(FriendsSearchGetRequest.ApiId, answer =>
        {
            _waitingForBackendResponse = false;
            if (answer is { Success: true, Data: { } players })
            {
                EventAggregator?.Trigger(new PlayersObtainedEvent(players));
            }
        }, [new BackendRequestParameter("search", text)]);
    }

    /// <summary>The end of editing searches as the find button does.</summary>
    public void OnEndEdit() => OnFindClicked();

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        base.OnDestroyHook();
    }

    public sealed record PlayersObtainedEvent(List<PlayerDetailData> Players) : IEvent;
}

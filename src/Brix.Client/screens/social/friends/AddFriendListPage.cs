using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>
/// A list page of the popup "AddFriend": its scroll list, started once per showing, and the backend requests its rows
/// send, ticked while the popup is open and dropped with the page.
/// </summary>
public abstract class AddFriendListPage<TData> : Behaviour, ITickable
{
    private BackendRequests? _requests;

    protected AddFriendListPage(ScrollRectData<TData> listData) => ListData = listData;

    /// <summary>The popup this page belongs to: it locks while a request is under way and opens the player window.</summary>
    public AddFriendBehaviour? Parent { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    /// <summary>Says why the page has no rows.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    protected ScrollRectData<TData> ListData { get; }

    protected int CurrentCellIndex { get; private set; }

    protected bool IsShown { get; set; }

    protected bool Started { get; set; }

    protected MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    public void Tick() => _requests?.Update();

    protected BackendRequests? Requests() => SocialLink.Requests(this, ref _requests);

    /// <summary>
    /// The requests to send the page's query with, the loading mark shown; none while a query waits, and none
    /// without a connection (the note then says so).
    /// </summary>
    protected BackendRequests? StartDownload()
    {
        if (LoadingAnimation == null || LoadingAnimation.ActiveSelf)
        {
            return null;
        }

        if (Requests() is not { } requests)
        {
            EmptyNote?.Refused(ListData.GetTotalCount());
            return null;
        }

        LoadingAnimation.SetActive(true);
        EmptyNote?.Hide();
        return requests;
    }

    protected void ShowPage()
    {
        Owner.SetActive(true);
        IsShown = true;
        if (!Started)
        {
            Started = true;
            ScrollWidget?.StartWidget(false, 0);
        }
    }

    /// <summary>
    /// Tells the player when a post never reached the game server: it changed nothing there, so the same tap may
    /// simply be tried again. True when it said so.
    /// </summary>
    protected bool SaidNoConnection(ResponseData? answer)
    {
        if (!NoConnectionNotice.IsConnectionLost(answer) || PresentationContext is not { } presentation)
        {
            return false;
        }

        presentation.EventAggregator.Trigger(NoConnectionNotice.Request(code => Translate(code) ?? code));
        return true;
    }

    protected abstract void Fill(Transform cell, int index);

    protected override void Init()
    {
        base.Init();
        LoadingAnimation?.SetActive(false);
        ScrollWidget?.Init(ListData, false, Fill, i => CurrentCellIndex = i);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        base.OnDestroyHook();
    }
}

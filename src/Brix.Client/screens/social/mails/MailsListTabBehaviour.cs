using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>
/// What the mails popup's list pages share: the scrolled list over its data, the backend requests ticked while the
/// popup shows, and the list's start and stop with the popup.
/// </summary>
public abstract class MailsListTabBehaviour<TData> : TabBehaviour, ITickable
{
    protected readonly ScrollRectData<TData> _source = new(false, true);
    protected BackendRequests? _requests;

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The line the page shows with no mail: the mailbox is empty, or it could not be loaded.</summary>
    public Label? EmptyMailboxText { get; set; }

    protected bool ParentActive => _parent?.IsActive == true;

    public void Tick() => _requests?.Update();

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        PresentationContext?.AddTickableBehaviour(this);
        OnListStarting();
        ScrollWidget?.BeforeStart();
    }

    public override void OnActivateParentCompleted()
    {
        base.OnActivateParentCompleted();
        ScrollWidget?.StartWidget(false, 0);
    }

    public override void OnDeactivateParent()
    {
        base.OnDeactivateParent();
        PresentationContext?.RemoveTickableBehaviour(this);
        ScrollWidget?.Stop(true);
    }

    /// <summary>After an answer: an empty page says whether its mails are missing or the mailbox is empty.</summary>
    protected void ShowMailboxState(bool loaded)
    {
        if (EmptyMailboxText != null)
        {
            EmptyMailboxText.Text = Translate(loaded ? EmptyMailboxCode : EmptyListNote.NoConnectionCode) ?? string.Empty;
            EmptyMailboxText.Owner.SetActive(_source.GetFilteredData().Count == 0);
        }
    }

    public const string EmptyMailboxCode = "FRM009";

    protected override void Init()
    {
        base.Init();
        ScrollWidget?.Init(_source, false, FillCell);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    /// <summary>Runs as the popup opens, after the page joined the ticking and before its list starts.</summary>
    protected virtual void OnListStarting()
    {
    }

    /// <summary>Draws the list's item at the index into a row the list shows.</summary>
    protected abstract void FillCell(Transform cell, int index);
}

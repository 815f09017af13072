/*
 * Runs the popup around the guild form, from filling it to sending its values and closing.
 * OnActivateStarted picks create or edit mode and takes a snapshot, which OnDiscardClicked later
 * compares with the form. OnCreateClicked and OnSaveClicked both switch to waiting through
 * SetWaiting; the handlers for the verdict, the refund and the save reply act only while the popup
 * is active and IsWaiting holds, so an answer that comes after closing changes nothing here.
 * Handlers registered for one answer come in pairs, and the one that fires removes the other.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Refunds;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Founds a guild or saves the player's guild's settings from the form. Founding pays at once and waits for the
/// backend's created or failed push, or a refund; saving posts the settings and stores them when accepted. Leaving
/// with changes asks first.
/// </summary>
public sealed class GuildEditBehaviour : PopupBehaviour<GuildEditBehaviour.GuildEditProperties>
{
    private GuildRequests? _requests;
    /// <summary>
    /// The form's values at opening. Tuples compare element by element, so one differing value is
    /// enough to count as a change.
    /// </summary>
    private (string? Name, string Desc, JoinPolicy Policy, JoinRequirement Requirement, double Stage, int Background, int Border, int Symbol, string Language) _start;

    public override PopupId PopupId => Popup.GuildEdit;

    public EditGuildBehaviour? Form { get; set; }

    /// <summary>
    /// The back key closes the language or join-policy list over the form first; otherwise it does what the close
    /// button does, so changes are never thrown away without asking.
    /// </summary>
    public override bool ProcessBackButtonClose
    {
        // Reading this property acts: it closes one list or starts the discard, so it must not be
        // read just to look. While waiting it does nothing itself and returns true.
        get
        {
            if (IsWaiting)
            {
                return true;
            }

            if (Form?.LanguagePopup?.Owner.ActiveSelf == true)
            {
                Form.OnLanguageClosed();
            }
            else if (Form?.DropDownPanel?.ActiveSelf == true)
            {
                Form.OnDropDownCanceled();
            }
            else
            {
                OnDiscardClicked();
            }

            // False because the key's work was already done above.
            return false;
        }
    }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public SceneObject? LoadingPanel { get; set; }

    /// <summary>
    /// There is no separate flag: the state is read from the animation, which SetWaiting shows and
    /// hides. LoadingAnimation must therefore be assigned, or IsWaiting stays false and the
    /// handlers drop every answer.
    /// </summary>
    public bool IsWaiting => LoadingAnimation?.WaitingForDownload == true;

    /// <summary>A founding's verdict held back by a lost connection can take long: the popup stays closable meanwhile.</summary>
    public override bool IsWaitingForAnswer => IsWaiting;

    /// <summary>Raised on the presentation bus once a founding succeeded.</summary>
    public sealed class GuildCreatedEvent : IEvent
    {
    }

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void Init()
    {
        base.Init();
        // Hiding the animation also makes the popup start out as not waiting.
        LoadingAnimation?.Hide();
        LoadingPanel?.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Refunds are listened for as long as the view's events are registered, unlike the
        // founding's verdict, for which OnCreateClicked registers on each attempt.
        EventAggregatorGame?.Register<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded);
        // These four are registered on demand and may still be pending when the view goes away;
        // left in place, they would call into a closed popup.
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnDiscardConfirmed);
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnDiscardCanceled);
        Online?.EventAggregator.Unregister<MyGuildModel.GuildCreatedEvent>(OnCreated);
        Online?.EventAggregator.Unregister<MyGuildModel.GuildCreationFailedEvent>(OnCreationFailed);
    }

    /// <summary>
    /// Also while waiting: the founding is paid and reported, and the guild screen reads the new guild when its
    /// verdict comes; a refund returns the price without the popup.
    /// </summary>
    public override void DeactivateView(bool withAnimation)
    {
        // The verdict handlers go first, then the waiting state, so the next opening starts with a
        // usable form and no handler left from this founding.
        if (IsWaiting)
        {
            Online?.EventAggregator.Unregister<MyGuildModel.GuildCreatedEvent>(OnCreated);
            Online?.EventAggregator.Unregister<MyGuildModel.GuildCreationFailedEvent>(OnCreationFailed);
            SetWaiting(false);
        }

        base.DeactivateView(false);
    }

    protected override void OnActivateStarted(GuildEditProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (Form == null)
        {
            return;
        }

        var guild = Online?.MyGuildModel.GetMyGuild();
        // The empty create form opens without an online context, without a guild, or when the
        // caller asks for it; otherwise the player's own guild is loaded.
        if (guild == null || guild.IsEmpty || properties?.ShowCreate == true)
        {
            Form.Show();
        }
        else
        {
            Form.ShowWithData(guild);
        }

        // Taken after the form is filled, so defaults and loaded values do not count as the
        // player's changes.
        _start = Snapshot(Form);
    }

    /// <summary>Pays the founding price and waits for the backend's verdict; missing emblem parts are drawn at random.</summary>
    public void OnCreateClicked()
    {
        // IsWaiting comes first, so a second click cannot found and pay twice. CanSave shows its
        // own message on refusal, and the offline notice is asked only once everything else is in
        // place.
        if (IsWaiting || Form is not { } form || !form.CanSave() || Online is not { } online || GameContext is not { } game || DefinitionsModel is not { } definitions
            || OfflineNotice.Refuses(this))
        {
            return;
        }

        var price = form.BuildCreatePrice();
        // A player who cannot afford the price is sent to get the currency. Waiting has not begun
        // yet, so the form stays usable.
        if (!game.PriceModelReadOnly.CheckAmount(price))
        {
            EventAggregator?.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(new GameCurrency(price.Id), false));
            return;
        }

        SetWaiting(true);
        var emblems = definitions.GuildEmblemsDefModel.GetDefinitions();
        // A picked id is kept; a 0 is replaced by a random row of the given type, or stays 0 when
        // there is none. The upper bound of Next is exclusive, so 3 rows give the indexes 0 to 2.
        int Pick(int id, string type)
        {
            var kind = emblems.Where(r => r.type == type).ToList();
            return id != 0 || kind.Count == 0 ? id : kind[Random.Shared.Next(0, kind.Count)].def_id;
        }

        var (symbol, border, background) = (Pick(form.EmblemSymbolId, "symbol"), Pick(form.EmblemBorderId, "border"), Pick(form.EmblemBackgroundId, "background"));
        // Redrawn only when a part was filled in, so the form shows the same emblem that is sent.
        if ((symbol, border, background) != (form.EmblemSymbolId, form.EmblemBorderId, form.EmblemBackgroundId))
        {
            form.SetEmblem(symbol, border, background);
        }

        // Registered before the command is added, so that a verdict cannot arrive unheard.
        // SetWaiting(true) has also run by now, since OnCreateResult ignores a verdict outside
        // waiting.
        online.EventAggregator.RegisterOnce<MyGuildModel.GuildCreatedEvent>(OnCreated, HandlerPriority.Normal);
        online.EventAggregator.RegisterOnce<MyGuildModel.GuildCreationFailedEvent>(OnCreationFailed, HandlerPriority.Normal);
        AddCommand(new GuildCreateCommandInputData
        {
            Name = form.GuildName,
            Description = form.GuildDesc,
            EmblemSymbol = symbol,
            EmblemBorder = border,
            EmblemBackground = background,
            JoinPolicy = (int)form.JoinPolicy,
            RequirementType = (int)form.JoinRequirement,
            RequirementValue = form.RequirementStageValue,
            Language = form.LanguageCode,
        });
    }

    /// <summary>Posts the settings; an accepted save goes into the own guild record.</summary>
    public void OnSaveClicked()
    {
        if (IsWaiting || Form is not { } form || !form.CanSave() || Online is not { } online)
        {
            return;
        }

        // Waiting blocks the form, which keeps its values equal to the posted ones;
        // OnUpdateResponse reads them from the form again when it stores them.
        SetWaiting(true);
        Requests.Post(new GuildUpdateInput
        {
            GuildId = online.MyGuildModel.GetMyGuildId(),
            Name = form.GuildName,
            Description = form.GuildDesc,
            EmblemSymbol = form.EmblemSymbolId,
            EmblemBorder = form.EmblemBorderId,
            EmblemBackground = form.EmblemBackgroundId,
            JoinPolicy = (int)form.JoinPolicy,
            RequirementType = (int)form.JoinRequirement,
            RequirementValue = form.RequirementStageValue,
            Language = form.LanguageCode,
        }, OnUpdateResponse);
    }

    public void OnDiscardClicked()
    {
        // While waiting there is nothing to ask about: the popup closes at once, and
        // DeactivateView drops the verdict handlers.
        if (IsWaiting)
        {
            DeactivateView(true);
            return;
        }

        // Values are compared, not edits: a name changed and then changed back closes without a
        // question.
        if (Form == null || Snapshot(Form) == _start)
        {
            OnCloseButtonClicked();
            return;
        }

        // Both answers are registered before the question opens; whichever comes for this form
        // removes the other.
        EventAggregator?.RegisterOnce<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnDiscardConfirmed, HandlerPriority.Normal);
        EventAggregator?.RegisterOnce<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnDiscardCanceled, HandlerPriority.Normal);
        PresentationContext?.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
        {
            Context = ConfirmPopupBehaviour.Context.EditGuild,
            Text = Translate("GLD064"),
            CancelButtonText = Translate("GUI044"),
            ConfirmButtonText = Translate("GUI123"),
            ShowConfirmButton = true,
        });
    }

    private void OnUpdateResponse(ResponseData? reply)
    {
        // The reply may come after the popup was closed or waiting was ended; it is then ignored.
        if (!IsActive || !IsWaiting)
        {
            return;
        }

        // Ended before the reply is examined, so after a failure the player can correct the form
        // and save again.
        SetWaiting(false);
        if (reply == null || Form is not { } form || Online is not { } online)
        {
            return;
        }

        if (!reply.Success)
        {
            if (PresentationContext is { } presentation)
            {
                GuildScreens.ErrorHandler(presentation).Process(reply, true, GuildScreens.ViewportPosition(Owner));
            }

            return;
        }

        // The own record changes only after the backend accepted. These fields must match those
        // posted in OnSaveClicked, or the client would show other settings than the ones saved.
        var guild = online.MyGuildModel.GetMyGuild();
        guild.Name = form.GuildName;
        guild.Description = form.GuildDesc;
        guild.Emblem = new GuildEmblemData { Symbol = form.EmblemSymbolId, Border = form.EmblemBorderId, Background = form.EmblemBackgroundId };
        guild.JoinPolicy = (int)form.JoinPolicy;
        guild.RequirementType = (int)form.JoinRequirement;
        guild.RequirementValue = form.RequirementStageValue;
        guild.Language = form.LanguageCode;
        online.MyGuildModel.UpdateGuild(guild, online.MyGuildModel.GetMyMemberInfo());
        OnCloseButtonClicked();
    }

    private void OnCreated(MyGuildModel.GuildCreatedEvent e)
    {
        // RegisterOnce covers only the event that fired; the opposite handler has to be removed by
        // hand, or it would still be there at the next founding.
        Online?.EventAggregator.Unregister<MyGuildModel.GuildCreationFailedEvent>(OnCreationFailed);
        OnCreateResult(true);
    }

    private void OnCreationFailed(MyGuildModel.GuildCreationFailedEvent e)
    {
        Online?.EventAggregator.Unregister<MyGuildModel.GuildCreatedEvent>(OnCreated);
        OnCreateResult(false);
    }

    /// <summary>
    /// Common end of both verdicts: success announces the new guild and closes the popup, failure
    /// shows a message and leaves the form filled for another try.
    /// </summary>
    private void OnCreateResult(bool success)
    {
        if (!IsWaiting || !IsActive)
        {
            return;
        }

        SetWaiting(false);
        if (success)
        {
            EventAggregator?.Trigger(new GuildCreatedEvent());
            OnCloseButtonClicked();
        }
        else
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(GuildErrorHandler.FlyingTextId, "Guild creation failed", GuildScreens.ViewportPosition(Owner));
        }
    }

    private void OnActionRefunded(RefundMakeCommand.ActionRefundedEvent e)
    {
        // The refund event serves other actions too, so its type is checked. For a founding it
        // ends the wait as a verdict would, and the refund's error code chooses the message.
        if (e.RefundType != RefundMakeData.GuildCreate || !IsActive || !IsWaiting)
        {
            return;
        }

        SetWaiting(false);
        if (PresentationContext is { } presentation)
        {
            GuildScreens.ErrorHandler(presentation).Process(e.ErrorCode, true, GuildScreens.ViewportPosition(Owner), null);
        }
    }

    private void OnDiscardConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
    {
        // The confirm popup is shared, and an answer meant for another context has already used up
        // the one-time registration; it is renewed so this form's own answer is still heard.
        if (e.Context != ConfirmPopupBehaviour.Context.EditGuild)
        {
            EventAggregator?.RegisterOnce<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnDiscardConfirmed, HandlerPriority.Normal);
            return;
        }

        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnDiscardCanceled);
        OnCloseButtonClicked();
    }

    private void OnDiscardCanceled(ConfirmPopupBehaviour.OnDeleteCanceledEvent e)
    {
        if (e.Context != ConfirmPopupBehaviour.Context.EditGuild)
        {
            EventAggregator?.RegisterOnce<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnDiscardCanceled, HandlerPriority.Normal);
            return;
        }

        // The form stays open with its changes; only the unused confirm handler is removed.
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnDiscardConfirmed);
    }

    /// <summary>
    /// The single switch between waiting and usable. Input is turned off for the whole popup, and
    /// the close button is then treated separately so the player can still leave during a long
    /// wait.
    /// </summary>
    private void SetWaiting(bool waiting)
    {
        IsInteractable = !waiting;
        GuildScreens.KeepCloseUsable(CloseButton, waiting);

        LoadingPanel?.SetActive(waiting);
        if (waiting)
        {
            LoadingAnimation?.Show();
        }
        else
        {
            LoadingAnimation?.Hide();
        }
    }

    /// <summary>
    /// The order must match the elements of _start. A new form value has to be added in both
    /// places, or changing it would not bring up the discard question; the create and save inputs
    /// need it as well.
    /// </summary>
    private static (string?, string, JoinPolicy, JoinRequirement, double, int, int, int, string) Snapshot(EditGuildBehaviour f) =>
        (f.GuildName, f.GuildDesc, f.JoinPolicy, f.JoinRequirement, f.RequirementStageValue, f.EmblemBackgroundId, f.EmblemBorderId, f.EmblemSymbolId, f.LanguageCode);

    public sealed class GuildEditProperties : ScreenProperties
    {
        /// <summary>
        /// Forces the create form even for a player who has a guild; Show then locks the create
        /// button.
        /// </summary>
        public bool ShowCreate { get; set; }
    }
}

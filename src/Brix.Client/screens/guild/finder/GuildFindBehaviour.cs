/*
 * Runs the guild finder over two row lists, recommendations and search results; _showingResults
 * picks the one drawn. Opening the popup resets the search and the language filter and calls
 * DownloadRecommended, while the find button, the cancel buttons and a picked language go through
 * Search. Both requests take the same path: StartWaiting, send, then an answer that stops the
 * wait, fills its list and calls Redraw. Join and Reject share that wait, so one request at a time
 * holds the popup.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Guild;
using QuillMoor.Online;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild finder: the player's invitations first, then the guilds the backend recommends; a search by name and language;
/// joining, applying, accepting or turning down an invitation from a row. The loading widget is the busy flag:
/// while it runs a second request is ignored and the popup takes no input.
/// </summary>
public sealed partial class GuildFindBehaviour : PopupBehaviour<ScreenProperties>
{
    /// <summary>
    /// Also means "no language filter": Search sends no language parameter while LanguageCode has
    /// this value.
    /// </summary>
    public const string GlobalLanguage = "GL";
    /// <summary>
    /// Both bounds are inclusive and apply to the trimmed name: 3 and 16 characters pass, 2 and 17
    /// do not.
    /// </summary>
    public const int MinSearch = 3;
    public const int MaxSearch = 16;

    private GuildRequests? _requests;
    private bool _showingResults;
    /// <summary>
    /// One failure flag for each list, so Redraw can tell a failed request from an empty answer for
    /// the list on show.
    /// </summary>
    private bool _recommendedFailed;
    private bool _searchFailed;

    public override PopupId PopupId => Popup.GuildFind;

    /// <summary>The recommended list, with the player's invitations.</summary>
    public GuildRecommendedRowsBehaviour? GuildRecommendedRowsBehaviour { get; set; }

    public GuildRecommendedRowsBehaviour? SearchResults { get; set; }

    /// <summary>The rows of the list shown now.</summary>
    public IReadOnlyList<GuildRecommendedRowBehaviour> Rows => ShownList?.Rows ?? [];

    public Label? ResultForText { get; set; }

    /// <summary>Why the shown list has no rows: nothing found, or no answer from the backend.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    public TextField? SearchInputField { get; set; }

    public ButtonElement? FindSearchButton { get; set; }

    public ButtonElement? CancelSearchButton { get; set; }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public string LanguageCode { get; set; } = GlobalLanguage;

    /// <summary>The rows shown now: the search results after a search, else the recommended list.</summary>
    public IReadOnlyList<GuildScrollData> Shown => ShownList?.Guilds ?? [];

    private GuildRecommendedRowsBehaviour? ShownList => _showingResults ? SearchResults : GuildRecommendedRowsBehaviour;

    /// <summary>
    /// Made on first use and then kept, so DropPending acts on the same object that sent the
    /// requests.
    /// </summary>
    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    /// <summary>
    /// DownloadRecommended and Search take an answer only while this is true, so LoadingAnimation
    /// has to be set for them to fill a list, and hiding it disowns a late answer.
    /// </summary>
    private bool Busy => LoadingAnimation?.WaitingForDownload == true;

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        InvitationsList?.Hide();
        // Has to come before the download: it hides the loading widget, and a wait left over from
        // the last opening would make DownloadRecommended return at once.
        HideResults();
        DrawCreateButton();
        ResetSearchPanel();
        ResetLanguageFilter();
        LanguagePopup?.Hide();
        DownloadRecommended();
    }

    /// <summary>Closing never plays the closing animation.</summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    public void OnFindClicked() => Search();

    public void OnCancelSearchClicked()
    {
        HideResults();
        ResetSearchPanel();
        // The language filter outlives a cancelled name search: with one set this asks again by
        // language alone, otherwise it brings the recommendations back.
        Search();
    }

    /// <summary>Leaving the field with a text of the wrong length locks the find button with the reason.</summary>
    public void OnSearchEndEdit(string text)
    {
        // Unlocking first clears a lock left by an earlier text. " abc " trims to 3 characters and
        // passes, "ab" locks the button, and an empty text passes because a search by language
        // needs no name.
        FindSearchButton?.Unlock(LockType.Default);
        var trimmed = (text ?? "").Trim();
        if (trimmed.Length == 0 || trimmed.Length is >= MinSearch and <= MaxSearch)
        {
            return;
        }

        FindSearchButton?.Lock(LockType.Default, Translate("GLD203"), false, null);
    }

    public void DownloadRecommended()
    {
        if (Busy)
        {
            return;
        }

        StartWaiting();
        _showingResults = false;
        _recommendedFailed = false;
        var sent = Requests.Get<GetRequestResponseData<GuildInvitationsRecommendedData>>(GuildsGetRequest.ApiId, answer =>
        {
            // The wait was already ended, for example by HideResults, or the popup was closed, so
            // this answer must not touch the rows or the note.
            if (!Busy || !IsActive)
            {
                return;
            }

            StopWaiting();
            _recommendedFailed = !answer.Success || answer.Data == null;
            if (!_recommendedFailed)
            {
                Fill(GuildRecommendedRowsBehaviour, answer.Data!);
            }

            Redraw();
        });
        // Uses |= because an answer delivered before Get returns may already have set the flag.
        // NotSent runs in either case, as |= evaluates both sides.
        _recommendedFailed |= NotSent(sent);
        Redraw();
    }

    public void Search()
    {
        if (Busy)
        {
            return;
        }

        var search = (SearchInputField?.Text ?? "").Trim();
        // Nothing to search by: goes back to the recommended rows already held, without a new
        // request.
        if (search.Length == 0 && LanguageCode == GlobalLanguage)
        {
            HideResults();
            Redraw();
            return;
        }

        // Checked again here because picking a language starts a search without the find button
        // and its lock. An empty text gets this far only with a language set.
        if (search.Length != 0 && search.Length is < MinSearch or > MaxSearch)
        {
            ShowFlying(Translate("GLD203"), FindSearchButton?.Owner);
            return;
        }

        // GLD021 is for a name alone, GLD022 for a language alone, GLD023 for both.
        ResultForText.Put(LanguageCode == GlobalLanguage ? Translate("GLD021", search) : search.Length == 0 ? Translate("GLD022", _languageText) : Translate("GLD023", search, _languageText));
        StartWaiting();
        _showingResults = true;
        SearchResults?.Clear();
        // After a search by name the cancel button takes the place of the find button; after one
        // by language alone the find button stays.
        FindSearchButton?.Owner.SetActive(search.Length == 0);
        CancelSearchButton?.Owner.SetActive(search.Length != 0);
        var parameters = new List<BackendRequestParameter>();
        if (search.Length != 0)
        {
            parameters.Add(new BackendRequestParameter { Id = "search", Value = search });
        }

        if (LanguageCode != GlobalLanguage)
        {
            parameters.Add(new BackendRequestParameter { Id = "language", Value = LanguageCode });
        }

        _searchFailed = false;
        var sent = Requests.Get<GetRequestResponseData<List<GuildSessionData>>>(GuildsSearchGetRequest.ApiId, answer =>
        {
            if (!Busy || !IsActive)
            {
                return;
            }

            StopWaiting();
            _searchFailed = !answer.Success || answer.Data == null;
            if (!_searchFailed)
            {
                Fill(SearchResults, new GuildInvitationsRecommendedData { Recommendations = answer.Data! });
            }

            Redraw();
        }, [.. parameters]);
        _searchFailed |= NotSent(sent);
        Redraw();
    }

    /// <summary>Without a multiplayer context no answer will come: the list says so instead of waiting.</summary>
    private bool NotSent(bool sent)
    {
        if (!sent)
        {
            StopWaiting();
        }

        return !sent;
    }

    /// <summary>
    /// The list gets two callbacks: one turns a language code into a name, the other posts the seen
    /// mark for a guild id.
    /// </summary>
    private void Fill(GuildRecommendedRowsBehaviour? list, GuildInvitationsRecommendedData data) =>
        list?.Fill(data, LanguageName, guildId => Requests.Post(new GuildInvitationMarkAsSeenCommand { GuildId = guildId }));

    /// <summary>A guild without a language speaks all of them, named as the headquarters names it; an unknown code shows none.</summary>
    private string? LanguageName(string? code) =>
        string.IsNullOrEmpty(code) || code == GlobalLanguage
            ? GuildLanguagePickerBehaviour.LanguageName(this, GlobalLanguage)
            : DefinitionsModel?.LanguagesDefModel.GetDefinitionByCode(code)?.name;

    /// <summary>
    /// Draws nothing itself; callers go on with Search, DownloadRecommended or Redraw. Hiding the
    /// widget is what lets the next request past the Busy check.
    /// </summary>
    private void HideResults()
    {
        LoadingAnimation?.Hide();
        _showingResults = false;
        SearchResults?.Clear();
        Requests.DropPending();
    }

    private void ResetSearchPanel()
    {
        FindSearchButton?.Unlock(LockType.Default);
        SearchInputField?.SetTextWithoutNotify("");
        FindSearchButton?.Owner.SetActive(true);
        CancelSearchButton?.Owner.SetActive(false);
    }

    private void StartWaiting()
    {
        IsInteractable = false;
        LoadingAnimation?.Show();
    }

    private void StopWaiting()
    {
        IsInteractable = true;
        LoadingAnimation?.Hide();
    }

    private void Redraw()
    {
        var shown = Shown;
        GuildRecommendedRowsBehaviour?.Owner.SetActive(!_showingResults);
        SearchResults?.Owner.SetActive(_showingResults);
        ShownList?.Draw();

        ResultForText?.Owner.SetActive(_showingResults);
        // A reload does not clear the recommended rows first, so rows kept from an earlier answer
        // hide the note even when the reload failed.
        if (Busy || shown.Count > 0)
        {
            EmptyNote?.Hide();
        }
        else if (_showingResults ? _searchFailed : _recommendedFailed)
        {
            EmptyNote?.Failed();
        }
        else
        {
            EmptyNote?.Answered(0);
        }
    }

    private void ShowFlying(string? text, SceneObject? at)
    {
        if (!string.IsNullOrEmpty(text) && PresentationContext is { } presentation)
        {
            presentation.FlyingUITexts.ShowFlyingText(GuildErrorHandler.FlyingTextId, text, GuildScreens.ViewportPosition(at ?? Owner));
        }
    }
}

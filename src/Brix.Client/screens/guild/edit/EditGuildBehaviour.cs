/*
 * Holds the guild form's values and draws them, while the popup that owns it does the founding and
 * saving. Show or ShowWithData must run first: they set the mode, fill the values and the fields,
 * and end with RefreshPanels. After that the input handlers change the values, with emblem and
 * language choices coming back as events from their own pickers. The owner asks CanSave and then
 * reads the properties to build its request. May decides throughout what the player can change,
 * and it depends on CreateMode.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild form: name, description, emblem, join policy with its minimal-stage requirement, and language. In
/// create mode it starts empty and everything is open; in edit mode it starts from the guild and each part needs its
/// permission. A changed name is checked locally, then by the backend, before it can be saved.
/// </summary>
public sealed partial class EditGuildBehaviour : Behaviour
{
    /// <summary>
    /// Also used when a guild's record has no language.
    /// </summary>
    public const string GlobalLanguage = "GL";
    private GuildRequests? _requests;

    public string LanguageCode { get; private set; } = GlobalLanguage;

    /// <summary>
    /// Tells whether the present name is accepted. Opening the form sets it to true, so a guild's
    /// unchanged name needs no check; a changed name sets it to false until the backend agrees.
    /// </summary>
    public bool CanRename { get; private set; }

    /// <summary>
    /// Worked out once in Init for drawing the create button; the founding itself calls
    /// BuildCreatePrice again.
    /// </summary>
    public Price CreatePrice { get; private set; }

    /// <summary>
    /// Null until a name is entered or a guild is loaded; CanSave refuses both null and empty.
    /// </summary>
    public string? GuildName { get; private set; }

    public string GuildDesc { get; private set; } = "";

    /// <summary>
    /// In each of the three emblem ids 0 means that nothing was picked; on founding,
    /// GuildEditBehaviour replaces a 0 with a random part.
    /// </summary>
    public int EmblemSymbolId { get; private set; }

    public int EmblemBorderId { get; private set; }

    public int EmblemBackgroundId { get; private set; }

    /// <summary>
    /// Select means that no requirement is set.
    /// </summary>
    public JoinRequirement JoinRequirement { get; private set; }

    public JoinPolicyPresentation Choice { get; private set; }

    public double RequirementStageValue { get; private set; }

    public bool CreateMode { get; private set; }

    /// <summary>
    /// Until Show or ShowWithData sets this, the name, description and stage handlers, the emblem
    /// click and the language choice do nothing.
    /// </summary>
    public bool FormActive { get; private set; }

    /// <summary>The wire value of the choice with the requirement.</summary>
    public JoinPolicy JoinPolicy => GuildJoinPolicies.ToWire(Choice, JoinRequirement);

    public Label? CharactersText { get; set; }

    public Label? CheckResultText { get; set; }

    public Label? SelectedPolicyText { get; set; }

    public SceneObject? GuildNameInput { get; set; }

    public TextField? GuildNameInputField { get; set; }

    public TextField? GuildDescInputField { get; set; }

    public TextField? RequirementStageInputField { get; set; }

    public PriceButtonElement? CreateButton { get; set; }

    public TextButtonElement? SaveButton { get; set; }

    public ButtonElement? RequirementOnButton { get; set; }

    public ButtonElement? RequirementOffButton { get; set; }

    public GuildEmblemIconBehaviour? GuildEmblemIcon { get; set; }

    public SceneObject? DropDownPanel { get; set; }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public SceneObject? OkImage { get; set; }

    public SceneObject? ErrorImage { get; set; }

    public Label? CurrentLanguageText { get; set; }

    public GuildLanguagePickerBehaviour? LanguagePopup { get; set; }

    public SceneObject? EmblemPanel { get; set; }

    public SceneObject? NamePanel { get; set; }

    public SceneObject? DescPanel { get; set; }

    public SceneObject? PolicyPanel { get; set; }

    public SceneObject? LanguagesPanel { get; set; }

    public SceneObject? MinimalStagePanel { get; set; }

    public SceneObject? ClickBlockingPanel { get; set; }

    /// <summary>
    /// Created on first use and kept for later requests.
    /// </summary>
    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    protected override void Init()
    {
        base.Init();
        // Throws when the definitions are missing, so the form fails here rather than when the
        // price is first drawn.
        CreatePrice = BuildCreatePrice();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // Both pickers answer over the event bus instead of a callback. Each registration here
        // needs its counterpart in UnregisterEvents, with the same handler.
        EventAggregator?.Register<GuildEmblemEditBehaviour.EmblemAcceptedEvent>(OnEmblemAccepted, HandlerPriority.Normal);
        EventAggregator?.Register<GuildLanguagePickerBehaviour.LanguageSelected>(OnLanguageSelected, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildEmblemEditBehaviour.EmblemAcceptedEvent>(OnEmblemAccepted);
        EventAggregator?.Unregister<GuildLanguagePickerBehaviour.LanguageSelected>(OnLanguageSelected);
    }

    /// <summary>The settings row's founding price; a missing settings or currency row is an error.</summary>
    public Price BuildCreatePrice()
    {
        var definitions = DefinitionsModel ?? throw new InvalidOperationException("Guild form without definitions");
        var settings = definitions.GuildDefModel.GetDefinition(1, false, true)!;
        // Despite its name, create_price is the id of the currency row; the number to pay is in
        // create_price_amount.
        var currency = definitions.CurrencyDefModel.GetDefinition(settings.create_price, false, true)!;
        return Price.GetCurrencyPrice(new GameCurrency(currency.def_id), settings.create_price_amount);
    }

    /// <summary>Create mode: an empty form, open to every change.</summary>
    public void Show()
    {
        // Must be set before the calls below: SetRequirement and RefreshPanels ask May, which
        // allows everything while this is true.
        CreateMode = true;
        FormActive = true;
        CanRename = true;
        SaveButton?.Owner.SetActive(false);
        if (CreateButton != null)
        {
            CreateButton.Owner.SetActive(true);
            CreateButton.DrawPrice([CreatePrice], false);
            // A player who already has a guild sees the button locked with a message. Without an
            // online context or with an empty guild record it is unlocked.
            if (Online?.MyGuildModel.GetMyGuild() is { IsEmpty: false })
            {
                CreateButton.Lock(LockType.Default, Translate("GLD034"), false, null);
            }
            else
            {
                CreateButton.Unlock(LockType.Default);
            }
        }

        RequirementStageValue = 0;
        GuildNameInputField?.SetTextWithoutNotify("");
        GuildDescInputField?.SetTextWithoutNotify("");
        GuildDesc = "";
        CharactersText.Put("0/" + GuildNameRule.DescriptionMaxLength);
        CheckResultText.Put("");
        RequirementStageInputField?.SetTextWithoutNotify("");
        DropDownPanel?.SetActive(false);
        SetRequirement(false, JoinRequirement.Select);
        SetJoinPolicy(JoinPolicy.AnybodyCanJoin);
        HideEmblem();
        OkImage?.SetActive(false);
        ErrorImage?.SetActive(false);
        LoadingAnimation?.Hide();
        ClickBlockingPanel?.SetActive(false);
        ShowLanguage(GlobalLanguage);
        RefreshPanels();
    }

    /// <summary>Edit mode: the form shows the guild's record.</summary>
    public void ShowWithData(GuildSessionData guild)
    {
        // Checked before anything is changed, so a null guild leaves the form as it was.
        ArgumentNullException.ThrowIfNull(guild);
        // From here on May asks for the guild permissions, which the calls below rely on.
        CreateMode = false;
        FormActive = true;
        CanRename = true;
        CreateButton?.Owner.SetActive(false);
        SaveButton?.Owner.SetActive(true);
        // The property and the text field are written side by side; a missing name or description
        // becomes an empty text in both.
        GuildName = guild.Name ?? "";
        GuildNameInputField?.SetTextWithoutNotify(GuildName);
        GuildDesc = guild.Description ?? "";
        GuildDescInputField?.SetTextWithoutNotify(GuildDesc);
        DropDownPanel?.SetActive(false);
        OkImage?.SetActive(false);
        ErrorImage?.SetActive(false);
        CharactersText.Put(GuildDesc.Length + "/" + GuildNameRule.DescriptionMaxLength);
        CheckResultText.Put("");
        SetJoinPolicy((JoinPolicy)guild.JoinPolicy);
        RequirementStageValue = 0;
        RequirementStageInputField?.SetTextWithoutNotify("");
        // The stored value is a stage only for this requirement type; with any other type the
        // value stays 0 and the field empty.
        if (guild.RequirementType == (int)JoinRequirement.MinimalStage)
        {
            RequirementStageValue = guild.RequirementValue;
            // The fixed culture makes the text independent of the device's language: 12.5 reads
            // "12.5", never "12,5".
            RequirementStageInputField?.SetTextWithoutNotify(guild.RequirementValue.ToString(CultureInfo.GetCultureInfo("en-US")));
        }

        // A requirement type of 0 means none. This runs after the stage text is set, because
        // switching off blanks the field and switching on leaves the text in place.
        SetRequirement(guild.RequirementType != 0, (JoinRequirement)guild.RequirementType);
        SetEmblem(guild.Emblem.Symbol, guild.Emblem.Border, guild.Emblem.Background);
        LoadingAnimation?.Hide();
        ClickBlockingPanel?.SetActive(false);
        ShowLanguage(string.IsNullOrEmpty(guild.Language) ? GlobalLanguage : guild.Language);
        RefreshPanels();
    }

    /// <summary>
    /// In edit mode a missing online context counts as no permission, since the null result is not
    /// equal to true.
    /// </summary>
    public bool May(GuildPermission permission) => CreateMode || Online?.MyGuildModel.HasPermission(permission) == true;

    /// <summary>
    /// One permission covers both the policy and the minimal stage, so the two panels appear and
    /// disappear together.
    /// </summary>
    public bool CanEditJoinPolicy() => May(GuildPermission.can_edit_join_policy);

    /// <summary>Shows only the parts the player may change.</summary>
    public void RefreshPanels()
    {
        EmblemPanel?.SetActive(May(GuildPermission.can_edit_emblem));
        NamePanel?.SetActive(May(GuildPermission.can_edit_name));
        DescPanel?.SetActive(May(GuildPermission.can_edit_description));
        PolicyPanel?.SetActive(CanEditJoinPolicy());
        MinimalStagePanel?.SetActive(CanEditJoinPolicy());
        LanguagesPanel?.SetActive(May(GuildPermission.can_edit_language));
    }

    /// <summary>True when the name may be saved; otherwise the "GLD090" message rises at the name field.</summary>
    public bool CanSave()
    {
        // Fails for a name that was refused locally or by the backend, and for one whose reply has
        // not come, since all of these leave CanRename false.
        if (!string.IsNullOrEmpty(GuildName) && CanRename)
        {
            return true;
        }

        // The message needs a presentation context and the name input to point at; without them
        // the answer is still false, only silent.
        if (PresentationContext is { } presentation && GuildNameInput != null)
        {
            presentation.FlyingUITexts.ShowFlyingText(GuildErrorHandler.FlyingTextId, Translate("GLD090") ?? "", GuildScreens.ViewportPosition(GuildNameInput));
        }

        return false;
    }

    /// <summary>
    /// The ids are stored even when no icon is assigned, because founding and saving read the ids
    /// and not the icon.
    /// </summary>
    public void SetEmblem(int symbolId, int borderId, int backgroundId)
    {
        (EmblemSymbolId, EmblemBorderId, EmblemBackgroundId) = (symbolId, borderId, backgroundId);
        GuildEmblemIcon?.Draw(symbolId, borderId, backgroundId);
    }

    public void HideEmblem() => GuildEmblemIcon?.ShowPlus();

    public void OnEmblemClicked()
    {
        if (FormActive && May(GuildPermission.can_edit_emblem))
        {
            // The popup starts from the current name and emblem; its result comes back through
            // OnEmblemAccepted.
            PresentationContext?.PopupModel.OpenPopup(Popup.GuildEmblemEdit, new GuildEmblemEditBehaviour.OpenProperties
            {
                Name = GuildName,
                SymbolId = EmblemSymbolId,
                BorderId = EmblemBorderId,
                BackgroundId = EmblemBackgroundId,
            });
        }
    }

    public void OnLanguageClicked()
    {
        if (May(GuildPermission.can_edit_language))
        {
            // Opens on the current code; the choice returns as a LanguageSelected event.
            LanguagePopup?.Show(LanguageCode);
        }
    }

    public void OnLanguageClosed() => LanguagePopup?.Hide();

    private void OnEmblemAccepted(GuildEmblemEditBehaviour.EmblemAcceptedEvent e) => SetEmblem(e.SymbolId, e.BorderId, e.BackgroundId);

    private void OnLanguageSelected(GuildLanguagePickerBehaviour.LanguageSelected e)
    {
        // The event names the picker it came from, so a choice made in another form's picker is
        // ignored.
        if (FormActive && e.Picker == LanguagePopup)
        {
            ShowLanguage(e.Code);
            LanguagePopup?.Hide();
        }
    }

    /// <summary>
    /// Keeps code and label together and closes the picker, so opening the form also starts with
    /// the picker closed.
    /// </summary>
    private void ShowLanguage(string code)
    {
        LanguageCode = code;
        CurrentLanguageText.Put(GuildLanguagePickerBehaviour.LanguageName(this, code));
        LanguagePopup?.Hide();
    }
}

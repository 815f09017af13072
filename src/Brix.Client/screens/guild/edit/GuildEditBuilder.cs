/*
 * Builds the guild form as one popup canvas and wires it up. Build adds the popup behaviour to the
 * canvas and the form behaviour to the window's body, then creates the widgets from top to bottom,
 * storing in the form or popup those they work with later and attaching click and edit listeners
 * that call back into them. Section and Field supply the repeated titled panel and framed text
 * input. Several widgets share a place or lie over others, so creation order decides what covers
 * what, and the overlays are made last and start inactive.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild form: the emblem on the left; name, description, join policy, requirement and language on the right.</summary>
public static class GuildEditBuilder
{
    /// <summary>
    /// Dark brown for typed text; Field passes it to the label of the inputs it makes.
    /// </summary>
    private static readonly Rgba Ink = new(0.25f, 0.2f, 0.18f);

    /// <summary>
    /// The sorting is one step below the emblem editor's PopupSorting + 3, so that the editor opens
    /// over this form.
    /// </summary>
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildEditCanvas", GuildScreens.PopupSorting + 2, canvas =>
    {
        var popup = canvas.AddComponent<GuildEditBehaviour>();
        var size = new Vector2(1500, 980);
        // The popup component has to exist by now, because its Translate supplies the title and
        // its OnDiscardClicked goes to the window. The DiscardButton below runs the same method,
        // so both ways out behave alike.
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD300") ?? "Guild", popup.OnDiscardClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);
        // The form sits on the body and not on the canvas. The popup reaches it through Form, and
        // the listeners below call either of the two: popup for create, save and discard, form for
        // the fields.
        var form = body.AddComponent<EditGuildBehaviour>();
        popup.Form = form;

        var emblemPanel = new SceneObject("EmblemPanel", body, rect: true).At(new Vector2(0, 1), new Vector2(380, 420));
        kit.Picture(emblemPanel, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        form.EmblemPanel = emblemPanel;
        form.GuildEmblemIcon = GuildEmblemWidgets.Emblem(kit, emblemPanel, "GuildEmblemIcon", 300);
        // The panel is 420 high: the emblem covers 20 to 320 from the top, and the 76 high button,
        // 14 above the bottom, covers 330 to 406, which leaves 10 between them.
        form.GuildEmblemIcon.Owner.Top(new Vector2(300, 300), 20);
        var emblemButton = kit.Button(emblemPanel, "EmblemButton", popup.Translate("GLD302") ?? "Emblem", ScreenKit.ButtonColour.Blue, new Vector2(300, 76));
        emblemButton.Owner.Bottom(new Vector2(300, 76), 14);
        emblemButton.OnClickEvent.AddListener(_ => form.OnEmblemClicked());

        // The left inset of 420 clears the 380 wide emblem panel by 40. The sections inside are
        // placed by hand, 10 apart: 0 to 150, 160 to 310, 320 to 430, 440 to 550 and 560 to 670. A
        // change to one height means moving the sections after it.
        var fields = new SceneObject("Fields", body, rect: true).Fill(420, 110, 0, 0);
        var name = Section(kit, fields, "NamePanel", popup.Translate("GLD097") ?? "Name", 0, 150);
        form.NamePanel = name;
        form.GuildNameInputField = Field(kit, name, "GuildNameInputField", 620, 20, out var nameFrame);
        // The form gets the frame as well as the field, so it can act on the whole input box and
        // not only on its text.
        form.GuildNameInput = nameFrame;
        form.GuildNameInputField.OnEndEdit.AddListener(form.OnEndEditGuildName);
        form.CheckResultText = kit.Text(new SceneObject("CheckResultText", name, rect: true).At(new Vector2(0, 0), new Vector2(700, 40), new Vector2(0, 0)), "", 24, alignment: TextAlignment.MiddleLeft);
        // The tick and the cross take the same place, 30 past the end of the 620 wide field. They
        // are built without hiding either, so which one shows is left to the form.
        form.OkImage = kit.Icon(name, "OkImage", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(56, 56)).Owner;
        form.OkImage.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(650, -10));
        form.ErrorImage = kit.Icon(name, "ErrorImage", kit.ButtonIcon("ButtonClose"), new Vector2(56, 56)).Owner;
        form.ErrorImage.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(650, -10));

        var desc = Section(kit, fields, "DescPanel", popup.Translate("GLD098") ?? "Description", 160, 150);
        form.DescPanel = desc;
        // The limit of 300 is written again in the counter's starting text "0/300" below; change
        // the two together.
        form.GuildDescInputField = Field(kit, desc, "GuildDescInputField", 900, 300, out _);
        form.GuildDescInputField.OnEndEdit.AddListener(form.OnEndEditGuildDesc);
        // The counter follows each typed character, not only the end of the edit.
        form.GuildDescInputField.OnValueChanged.AddListener(form.OnEndEditGuildDesc);
        form.CharactersText = kit.Text(new SceneObject("CharactersText", desc, rect: true).At(new Vector2(1, 0), new Vector2(160, 40), new Vector2(0, 0)), "0/300", 24, alignment: TextAlignment.MiddleRight);

        var policy = Section(kit, fields, "PolicyPanel", popup.Translate("GLD307") ?? "Who may join", 320, 110);
        form.PolicyPanel = policy;
        // The box is built with an empty label, and its text goes to the form as
        // SelectedPolicyText, so it stays blank until the form writes the current choice.
        var policyBox = kit.Button(policy, "PolicyBox", "", ScreenKit.ButtonColour.Grey, new Vector2(420, 70));
        policyBox.Owner.At(new Vector2(0, 0), new Vector2(420, 70), new Vector2(0, 0));
        policyBox.OnClickEvent.AddListener(_ => form.OnDropDownClicked());
        form.SelectedPolicyText = policyBox.Text;
        // The open choices lie over the box's own row, where the three fit inside the form.
        var tray = new SceneObject("DropDownPanel", policy, rect: true).At(new Vector2(0, 0), new Vector2(984, 70), new Vector2(0, 0));
        // The width of 984 comes from the buttons: three of 316 and two gaps of 12 make 972, which
        // leaves 12 over. A fourth choice or a wider button would not fit.
        kit.Picture(tray, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var dropDown = kit.Row(tray, "Choices", 12);
        // The form is given the row's parent and not the row, so switching it takes the backing
        // along with the buttons. This relies on kit.Row returning an object that already has a
        // parent.
        form.DropDownPanel = dropDown.Parent!;
        // The position in this array is the number the form receives, 0 to 2, the same range as
        // JoinPolicyPresentation. Reordering the keys changes what each button reports.
        string[] choices = ["GLD040", "GLD041", "GLD039"];
        for (var i = 0; i < choices.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a listener capturing i would
            // report 3 after the loop. The copy gives each button its own number.
            var index = i;
            var choice = kit.Button(dropDown, "Choice" + i, popup.Translate(choices[i]) ?? "", ScreenKit.ButtonColour.Blue, new Vector2(316, 64));
            choice.OnClickEvent.AddListener(_ => form.OnDropDownChanged(index));
        }

        var stage = Section(kit, fields, "MinimalStagePanel", popup.Translate("GLD308") ?? "Minimal stage", 440, 110);
        form.MinimalStagePanel = stage;
        var on = kit.Button(stage, "RequirementOnButton", popup.Translate("GLD309") ?? "On", ScreenKit.ButtonColour.Green, new Vector2(200, 70));
        on.Owner.At(new Vector2(0, 0), new Vector2(200, 70), new Vector2(0, 0));
        on.OnClickEvent.AddListener(_ => form.OnRequirementOnClicked());
        form.RequirementOnButton = on;
        // Off is laid exactly over On and made after it, so it covers On while both are active.
        // The form holds both in order to switch between them.
        var off = kit.Button(stage, "RequirementOffButton", popup.Translate("GLD310") ?? "Off", ScreenKit.ButtonColour.Grey, new Vector2(200, 70));
        off.Owner.At(new Vector2(0, 0), new Vector2(200, 70), new Vector2(0, 0));
        off.OnClickEvent.AddListener(_ => form.OnRequirementOffClicked());
        form.RequirementOffButton = off;
        form.RequirementStageInputField = Field(kit, stage, "RequirementStageInputField", 260, 4, out var stageFrame);
        // Replaces the place Field chose. In a 110 high section the centred frame would reach 14
        // into the title, so it goes to the bottom instead, and 30 to the right of the 200 wide On
        // and Off buttons.
        stageFrame.At(new Vector2(0, 0), new Vector2(260, 70), new Vector2(230, 0));
        form.RequirementStageInputField.OnEndEdit.AddListener(form.OnEndEditStage);

        var language = Section(kit, fields, "LanguagesPanel", popup.Translate("GLD311") ?? "Language", 560, 110);
        form.LanguagesPanel = language;
        var languageBox = kit.Button(language, "LanguageBox", "", ScreenKit.ButtonColour.Grey, new Vector2(420, 70));
        languageBox.Owner.At(new Vector2(0, 0), new Vector2(420, 70), new Vector2(0, 0));
        languageBox.OnClickEvent.AddListener(_ => form.OnLanguageClicked());
        form.CurrentLanguageText = languageBox.Text;

        // Create and Save share the bottom right corner, Create being 560 wide and Save 320. With
        // both active, Save would cover the right part of Create, so the form is handed both.
        var create = kit.PriceButton(body, "CreateButton", popup.Translate("GLD312") ?? "Found", ScreenKit.ButtonColour.Green, new Vector2(560, 96));
        create.Owner.At(new Vector2(1, 0), new Vector2(560, 96), new Vector2(0, 0));
        create.OnClickEvent.AddListener(_ => popup.OnCreateClicked());
        form.CreateButton = create;
        var save = kit.Button(body, "SaveButton", popup.Translate("GLD313") ?? "Save", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        save.Owner.At(new Vector2(1, 0), new Vector2(320, 96), new Vector2(0, 0));
        save.OnClickEvent.AddListener(_ => popup.OnSaveClicked());
        form.SaveButton = save;
        var discard = kit.Button(body, "DiscardButton", popup.Translate("GUI044") ?? "Back", ScreenKit.ButtonColour.Red, new Vector2(320, 96));
        discard.Owner.At(new Vector2(0, 0), new Vector2(320, 96), new Vector2(0, 0));
        discard.OnClickEvent.AddListener(_ => popup.OnDiscardClicked());

        // The picker hangs on the window and is made after the body, so it lies over the whole
        // form when opened.
        var picker = new SceneObject("LanguagePopup", window, rect: true).Centre(new Vector2(760, 520));
        kit.Picture(picker, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var languages = picker.AddComponent<GuildLanguagePickerBehaviour>();
        // Show returns without doing anything while Kit or Grid is null, so both are set here. The
        // grid's 300 by 80 cells match the size of the buttons Show creates.
        languages.Kit = kit;
        languages.Grid = kit.Grid(new SceneObject("Languages", picker, rect: true).Fill(30, 110, 30, 30), "Grid", new Vector2(300, 80), 2, 16);
        var closePicker = kit.Button(picker, "LanguageCloseButton", popup.Translate("GUI044") ?? "Back", ScreenKit.ButtonColour.Grey, new Vector2(260, 76));
        closePicker.Owner.Bottom(new Vector2(260, 76), 20);
        closePicker.OnClickEvent.AddListener(_ => form.OnLanguageClosed());
        form.LanguagePopup = languages;
        // Starts hidden; the picker's own Show switches this object on once its buttons are made.
        picker.SetActive(false);

        // Covers the window for the form's own waits. The spinner is its child, so it appears and
        // disappears with the panel.
        var blocking = new SceneObject("ClickBlockingPanel", window, rect: true).Fill();
        kit.Picture(blocking, null, new Rgba(0, 0, 0, 0.2f));
        form.ClickBlockingPanel = blocking;
        form.LoadingAnimation = GuildWidgets.Loading(kit, new SceneObject("FormLoading", blocking, rect: true).Centre(new Vector2(120, 120)));
        blocking.SetActive(false);
        // Belongs to the popup and not to the form. Being made after ClickBlockingPanel, it lies
        // over that one too.
        var loading = new SceneObject("LoadingPanel", window, rect: true).Fill();
        kit.Picture(loading, null, new Rgba(0, 0, 0, 0.35f));
        popup.LoadingPanel = loading;
        popup.LoadingAnimation = GuildWidgets.Loading(kit, new SceneObject("LoadingAnimation", loading, rect: true).Centre(new Vector2(140, 140)));
        loading.SetActive(false);
        // The panel takes the taps while a founding's verdict is awaited; the close button stays above it.
        closeButton.Owner.SetAsLastSibling();
    });

    /// <summary>
    /// Makes a band of the given height, starting down units below the parent's top, with the title
    /// in its upper 40. A height of 110 therefore leaves 70, just enough for the 70 high boxes set
    /// at the bottom.
    /// </summary>
    private static SceneObject Section(ScreenKit kit, SceneObject parent, string name, string title, float down, float height)
    {
        var section = new SceneObject(name, parent, rect: true).TopBand(height, down);
        kit.Title(new SceneObject("Title", section, rect: true).TopBand(40), title, 28, alignment: TextAlignment.MiddleLeft);
        return section;
    }

    /// <summary>
    /// Makes a 70 high input at the left, 6 below the section's middle. In a 150 high section it
    /// spans 34 to 104 from the bottom, clear of the title that starts at 110; a lower section has
    /// to move the returned frame. The limit is the number of characters the field accepts.
    /// </summary>
    private static TextField Field(ScreenKit kit, SceneObject parent, string name, float width, int limit, out SceneObject frame)
    {
        frame = new SceneObject(name, parent, rect: true).At(new Vector2(0, 0.5f), new Vector2(width, 70), new Vector2(0, -6));
        kit.Picture(frame, kit.Widget("InputField"), Rgba.White, sliced: true);
        var field = frame.AddComponent<TextField>();
        field.CharacterLimit = limit;
        field.TextLabel = kit.Text(new SceneObject("Text", frame, rect: true).Fill(20, 0, 20, 0), "", 30, Ink, TextAlignment.MiddleLeft);
        return field;
    }
}

/*
 * Builds the widget trees of the expedition's node popups and hands the created labels, buttons
 * and cards to the behaviours that run them. BuildChoices makes a window with three offer cards
 * for the popup type it is given, BuildEvents runs it and adds option templates to the same
 * window, and BuildFight makes a smaller window with two buttons. Titles and descriptions start
 * empty, since the layout settles only places, sizes and colours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Common;

namespace Brix.Client.Screens.Expedition;

/// <summary>The node popups' templates: the choice popups with three cards, and the fight popup.</summary>
public static class ExpeditionPopupsLayout
{
    /// <summary>
    /// Three cards with two gaps of 30 take 3 × 440 + 60 = 1380 of the 1420 between the window's
    /// side margins, and 470 of the 540 left in its height.
    /// </summary>
    public static readonly Vector2 CardSize = new(440, 470);

    // A priced choice shares its button with the price pill: it takes the card's whole width so its name stays on one line.
    private static readonly Vector2 PriceButtonSize = new(400, 90);

    // The card allows no wider button, so an offer's name such as "Buy healing" takes room from the pill, whose short
    // amount needs less than its usual share.
    private const float PricePillWidth = 140;

    private static readonly Rgba BlessingInk = Rgba.FromBytes(46, 140, 60);

    public static void BuildChoices<T>(SceneObject root, ScreenKit kit)
        where T : ExpeditionChoicesBasePopup, new()
    {
        root.Fill();
        var popup = root.AddComponent<T>();
        popup.Kit = kit;
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1500, 820));
        window.Centre(new Vector2(1500, 820));
        animator.Content = window;
        popup.TitleText = kit.Header(window, "");
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.DescriptionText = kit.Paragraph(window, "Description", "", new Vector2(1300, 90), 30);
        // The label sits inside a holder, so the holder is what gets placed. It ends at 120 + 90 =
        // 210, which leaves 20 above the cards.
        popup.DescriptionText.Owner.Parent!.Top(new Vector2(1300, 90), 120);
        var row = kit.Row(new SceneObject("Cards", window, rect: true).Fill(40, 50, 40, 230), "Choices", spacing: 30);
        var choices = row.AddComponent<ExpeditionUIChoicesBehaviour>();
        choices.Choice1 = Card(row, kit, "Choice1");
        choices.Choice2 = Card(row, kit, "Choice2");
        choices.Choice3 = Card(row, kit, "Choice3");
        popup.ChoicesBehaviour = choices;
    }

    /// <summary>The events popup: the choices, and its options' templates, hidden while nothing fills them.</summary>
    public static void BuildEvents(SceneObject root, ScreenKit kit)
    {
        // Has to run first: it adds the behaviour fetched next and the object named "Window" that
        // FindDeep looks up, and both are used without a null check.
        BuildChoices<ExpeditionEventsBehaviour>(root, kit);
        var popup = root.GetComponent<ExpeditionEventsBehaviour>()!;
        // Uses the same margins as the Cards object, so the two areas coincide and showing both
        // would draw one over the other.
        var options = new SceneObject("Options", root.FindDeep("Window")!, rect: true).Fill(40, 50, 40, 230);
        options.SetActive(false);
        popup.Icon = kit.Icon(options, "Icon", null, new Vector2(130, 130));
        popup.OptionA = Option(options, kit, "OptionA");
        popup.OptionB = Option(options, kit, "OptionB");
        popup.OptionC = Option(options, kit, "OptionC");
    }

    private static ExpeditionUIOptionBehaviour Option(SceneObject parent, ScreenKit kit, string name)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(CardSize);
        var option = o.AddComponent<ExpeditionUIOptionBehaviour>();
        option.OptionHolder = kit.Column(o, "OptionHolder", spacing: 8);
        // These are factories, not finished widgets: each call builds a new line under the holder
        // it is given, using the kit captured here.
        option.SimpleTextOptionPrefab = holder => OptionPart(holder, kit, null);
        option.BlessingOptionPrefab = holder => OptionPart(holder, kit, BlessingInk);
        option.CurseOptionPrefab = holder => OptionPart(holder, kit, ScreenKit.Negative);
        return option;
    }

    // A blessing line reads green, a curse red; a plain line keeps the card's dark ink.
    private static ExpeditionUIOptionPartBehaviour OptionPart(SceneObject holder, ScreenKit kit, Rgba? tint)
    {
        var o = new SceneObject("OptionPart", holder, rect: true).Sized(new Vector2(400, 44));
        var part = o.AddComponent<ExpeditionUIOptionPartBehaviour>();
        part.Icon = kit.Icon(o, "Icon", null, new Vector2(40, 40));
        // Measured from the line's left edge, the icon covers 20 to 60, the plus sign's box starts
        // at 64 and the text at 90.
        part.Icon.Owner.At(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(20, 0));
        part.PlusText = kit.Text(new SceneObject("PlusText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(40, 44), new Vector2(64, 0)), "+", 26, tint ?? ScreenKit.TextDark);
        part.Text = kit.Text(new SceneObject("Text", o, rect: true).Fill(90, 0, 0, 0), "", 24, tint ?? ScreenKit.TextDark, TextAlignment.MiddleLeft);
        return part;
    }

    public static void BuildFight(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<ExpeditionBossBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1000, 620));
        window.Centre(new Vector2(1000, 620));
        animator.Content = window;
        popup.TitleText = kit.Header(window, "");
        // The handler is empty because ExpeditionBossBehaviour.Init adds the working one to
        // CloseButton.
        popup.CloseButton = kit.CloseButton(window, () => { });
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 30);
        // Paragraph, power line, buttons and two gaps of 30 stack to 140 + 60 + 110 + 60 = 370,
        // within the 500 below the window's top 120.
        popup.DescriptionText = kit.Paragraph(column, "Description", "", new Vector2(860, 140), 30);
        popup.PowerText = kit.Title(new SceneObject("Power", column, rect: true).Sized(new Vector2(860, 60)), "", 34, ScreenKit.TextGold);
        var buttons = kit.Row(new SceneObject("Buttons", column, rect: true).Sized(new Vector2(860, 110)), "ButtonsRow", spacing: 40);
        // Both button labels are translated while the template is built; the title, description
        // and power line are set by the behaviour when the popup opens.
        popup.SkipButton = kit.Button(buttons, "SkipButton", Translate("EXP009"), ScreenKit.ButtonColour.Blue, new Vector2(320, 100));
        popup.FightButton = kit.Button(buttons, "FightButton", Translate("EXP008"), ScreenKit.ButtonColour.Green, new Vector2(320, 100));
    }

    /// <summary>
    /// With no context, no localisation or no translation, the code itself becomes the label, for
    /// example "EXP009", so the layout can be built without the presentation.
    /// </summary>
    private static string Translate(string code) => QuillEngineBehavior<PresentationContext>.Context?.Localization?.Translate(code) ?? code;


    private static ExpeditionUISingleChoiceBehaviour Card(SceneObject row, ScreenKit kit, string name)
    {
        var o = new SceneObject(name, row, rect: true).Sized(CardSize);
        kit.Picture(o, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var card = o.AddComponent<ExpeditionUISingleChoiceBehaviour>();
        card.Icon = kit.Icon(o, "Icon", null, new Vector2(130, 130));
        // Places run down from the card's top edge: icon 30 to 160, header 190 to 240, description
        // 250 to 380.
        card.Icon.Owner.At(new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -30));
        card.TextHeader = kit.Title(new SceneObject("Header", o, rect: true).At(new Vector2(0.5f, 1), new Vector2(400, 50), new Vector2(0, -190)), "", 32);
        card.TextDesc = kit.Text(new SceneObject("Description", o, rect: true).At(new Vector2(0.5f, 1), new Vector2(390, 130), new Vector2(0, -250)), "", 24, ScreenKit.TextDark, TextAlignment.UpperCentre);
        // The five buttons below are centred on the same spot in this band, so any two shown
        // together cover each other; the ad button starts switched off.
        var buttons = new SceneObject("Buttons", o, rect: true).BottomBand(100, 20, 20);
        card.TextButtonGreen = kit.Button(buttons, "TextButtonGreen", "", ScreenKit.ButtonColour.Green, new Vector2(320, 90));
        card.TextButtonGreen.Owner.Centre(new Vector2(320, 90));
        card.TextButtonYellow = kit.Button(buttons, "TextButtonYellow", "", ScreenKit.ButtonColour.Yellow, new Vector2(320, 90));
        card.TextButtonYellow.Owner.Centre(new Vector2(320, 90));
        card.PriceButtonGreen = kit.PriceButton(buttons, "PriceButtonGreen", "", ScreenKit.ButtonColour.Green, PriceButtonSize, pillWidth: PricePillWidth);
        card.PriceButtonGreen.Owner.Centre(PriceButtonSize);
        card.PriceButtonYellow = kit.PriceButton(buttons, "PriceButtonYellow", "", ScreenKit.ButtonColour.Yellow, PriceButtonSize, pillWidth: PricePillWidth);
        card.PriceButtonYellow.Owner.Centre(PriceButtonSize);
        card.AdButton = kit.AdButton(buttons, "AdButton", "", new Vector2(320, 90));
        card.AdButton.Owner.Centre(new Vector2(320, 90));
        card.AdButton.Owner.SetActive(false);
        return card;
    }
}

/*
 * Shows one hero in a popup that has a scene of its own. Build lays out the window once and keeps
 * the name, portrait and price button in fields; each activation then fills them for the hero in
 * the properties. A direct opening passes typed Properties, while a link arrives through
 * OpenWithUnknownProperties, which turns it into the same type.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>A popup of its own scene: one hero with a locked upgrade and a link back to the roster.</summary>
public sealed class HeroDetailPopup : PopupBehaviour<HeroDetailPopup.Properties>
{
    private Label? _name;
    private Image? _portrait;
    private PriceButtonElement? _upgrade;

    /// <summary>What one upgrade costs: more gold than a fresh player holds.</summary>
    public static readonly Price UpgradePrice = new(PriceType.Currencies, GameCurrencyId.Gold.Id, 5000);

    public override PopupId PopupId => DemoIds.HeroDetail;

    /// <summary>
    /// Kept after Build because the portrait is looked up on each activation.
    /// </summary>
    public ScreenKit? Kit { get; set; }

    protected override void OnActivateStarted(Properties? properties)
    {
        base.OnActivateStarted(properties);
        // Without a named hero the first of the roster, "Knight", is shown.
        var hero = properties?.Hero ?? DemoIds.Heroes[0];
        _name!.Text = hero;
        // The hero's name is part of the asset name: "FrostMage" loads "PortraitFrostMage", so a
        // new hero needs a portrait named that way.
        _portrait!.Sprite = Kit?.Sprite("icons/portraits", "Portrait" + hero);
        _upgrade?.DrawPrice(UpgradePrice, false);
    }

    /// <summary>A link names the hero as "hero:Name".</summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        // A link that arrives while the popup is active is ignored, and the hero on show stays.
        if (!IsActive)
        {
            // For "hero:Paladin" the key is "hero" and the value "Paladin"; a null value falls
            // back to the first hero on activation.
            ActivateView(new Properties { Hero = properties.Get("hero"), WithoutOpenAnimation = properties.WithoutOpenAnimation });
        }
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "HeroDetailCanvas", 30, canvas => Build(canvas, kit));

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var popup = canvas.AddComponent<HeroDetailPopup>();
        popup.Kit = kit;
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(980, 700));
        animator.Content = window;
        popup._name = kit.Header(window, "Hero");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var body = kit.Row(kit.Body(window, top: 120), "Body", spacing: 40);
        var frame = new SceneObject("Portrait", body, rect: true).Sized(new Vector2(320, 320));
        kit.Picture(frame, kit.Widget("HeroFrameEpic"), Brix.Engine.Mathematics.Rgba.White, sliced: true);
        popup._portrait = kit.Icon(frame, "Image", null, new Vector2(270, 270));
        var column = kit.Column(body, "Actions", spacing: 28).Sized(new Vector2(460, 420));
        // This text is fixed and the same for each hero; activation changes only the name,
        // portrait and price.
        kit.Paragraph(column, "About", "Level 34 · Power 12 480\nA steady fighter of the front row.", new Vector2(460, 170), 28);
        popup._upgrade = kit.PriceButton(column, "UpgradeButton", "Upgrade", ScreenKit.ButtonColour.Green, new Vector2(400, 92));
        var link = kit.Button(column, "LinkButton", "All heroes", ScreenKit.ButtonColour.Blue, new Vector2(400, 92), "ButtonLink");
        // The context is read at the click, so it need not exist while the scene is being built.
        link.OnClickEvent.AddListener(() => popup.PresentationContext?.UseLinkModel.ShowLink(DemoIds.Loop.ToString()));
    }

    public sealed class Properties : ScreenProperties
    {
        public string? Hero { get; set; }
    }
}

/*
 * Tells the engine host how to build the victory and defeat popups and the statistics scene.
 * Register stores builder callbacks, and the layout code runs only when the host calls them. The
 * two result builders share the frame, rewards area, framed label and statistics button, then hand
 * the created nodes to their behaviour component, which shows, hides and fills them when the popup
 * opens. Node positions are fixed numbers that depend on each other, so moving one row means
 * checking its neighbours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The result popups of the fights: the victory and defeat templates ("VictoryPopup", "DefeatPopup") and the
/// statistics' own scene ("FightStats"). Texts are translated when a template is instantiated.
/// </summary>
public static class FightPopupTemplates
{
    /// <summary>Sorting order of the statistics' canvas, above the template popups that open it.</summary>
    public const int FightStatsSorting = 300;

    /// <summary>
    /// The rows of both result popups are laid out for this height. In the defeat popup the elo
    /// panel ends at 425 + 56 = 481 and the OK button starts at 640 - 40 - 108 = 492, which leaves
    /// 11 between them.
    /// </summary>
    public static readonly Vector2 ResultWindow = new(860, 640);

    public static void Register(EngineHost host, ArtLibrary art)
    {
        var kit = new ScreenKit(host);
        kit.RegisterSharedTemplates();

        // The victory speaker is a rig template taken from the asset model by its id.
        FightViewTemplates.Register(host, art);
        // The victory key stands for both templates: when it is already there, defeat is skipped
        // too, so the two have to be registered as a pair. This lets Register run again on the
        // same host.
        if (!host.Templates.Contains(Popup.Victory.Id + "Popup"))
        {
            host.Templates.Register(Popup.Victory.Id + "Popup", root => BuildVictory(root, kit, art), rect: true);
            host.Templates.Register(Popup.Defeat.Id + "Popup", root => BuildDefeat(root, kit), rect: true);
        }

        // Checked apart from the templates, because scenes live in their own registry.
        if (!host.Scenes.IsRegistered(Popup.FightStats.Id))
        {
            host.Scenes.Register(Popup.FightStats.Id, scene => kit.Screen(scene, "FightStatsCanvas", FightStatsSorting, canvas => BuildStats(canvas, kit, art)));
        }
    }

    /// <summary>
    /// Falls back to the code itself when there is no context, no localization or no translation,
    /// so a missing text shows as, say, "FGT012". The lookup happens while a template is being
    /// built, so the context has to be set by then.
    /// </summary>
    private static string T(string code) => QuillEngineBehavior<PresentationContext>.Context?.Localization?.Translate(code) ?? code;

    /// <summary>
    /// For a popup whose title and badge stay as built; the victory popup takes the other overload
    /// because its behaviour receives both.
    /// </summary>
    private static SceneObject Frame(SceneObject root, ScreenKit kit, string title, string badge) => Frame(root, kit, title, badge, out _, out _);

    /// <summary>
    /// Builds the dimmed background and the window, and gives them to the animator separately, the
    /// background as a canvas group and the window as the content to scale up. Returns the window,
    /// under which callers place their rows.
    /// </summary>
    private static SceneObject Frame(SceneObject root, ScreenKit kit, string title, string badge, out Label header, out Image badgeIcon)
    {
        root.Fill();
        var animator = root.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", ResultWindow);
        animator.Content = window;
        header = kit.Header(window, title);
        badgeIcon = kit.Icon(new SceneObject("Badge", window, rect: true).Top(new Vector2(130, 130), down: 70), "Icon", kit.Sprite("icons/badges", badge), new Vector2(130, 130));
        return window;
    }

    /// <summary>
    /// Returns the outer area, so hiding it also hides the inset picture, while the slots go into
    /// the row handed out as the container. The area spans 215 to 395 from the window's top,
    /// between the badge, which ends at 200, and the elo panel.
    /// </summary>
    private static SceneObject RewardsArea(SceneObject window, ScreenKit kit, string name, out SceneObject container)
    {
        var area = new SceneObject(name, window, rect: true).Top(new Vector2(740, 180), down: 215);
        kit.Picture(area, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        container = kit.Row(area, "Container", spacing: 18);
        return area;
    }

    /// <summary>
    /// Returns the label to write to and hands out the panel around it to switch on and off. The
    /// text starts empty and is set by the behaviour.
    /// </summary>
    private static Label Panel(SceneObject window, ScreenKit kit, string name, Vector2 size, float down, out SceneObject panel)
    {
        panel = new SceneObject(name, window, rect: true).Top(size, down: down);
        kit.Picture(panel, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        return kit.Title(new SceneObject("Text", panel, rect: true).Fill(12), "", 32, ScreenKit.TextGold);
    }

    /// <summary>
    /// Attaches no click: each builder binds the button to its own behaviour type.
    /// </summary>
    private static ButtonElement StatsButton(SceneObject window, ScreenKit kit)
    {
        var stats = kit.IconButton(window, "StatsButton", "ButtonStats", 96);
        stats.Owner.TopRight(new Vector2(96, 96), new Vector2(28, 40));
        return stats;
    }

    private static void BuildVictory(SceneObject root, ScreenKit kit, ArtLibrary art)
    {
        var window = Frame(root, kit, T("FGT012"), "BadgeTrophy", out var title, out var badge);
        var popup = root.AddComponent<VictoryBehaviour>();
        popup.TitleText = title;
        popup.Badge = badge;
        // Gives the popup both pictures, the trophy the frame has just set and the skull, so the
        // badge can be exchanged without another sprite lookup.
        popup.Badges = (badge.Sprite, kit.Sprite("icons/badges", "BadgeSkull"));
        root.AddComponent<Tooltips>();
        popup.Window = window;
        popup.RewardsScroll = RewardsArea(window, kit, "Rewards", out var container);
        popup.Container = container;
        popup.EloPointsText = Panel(window, kit, "Elo", new Vector2(240, 56), 405, out var elo);
        popup.EloPanel = elo;
        // Uses the same band as the elo panel, 405 from the top, so the two are alternatives;
        // shown together they would cover each other.
        popup.BossEventDamage = Panel(window, kit, "BossEvent", new Vector2(420, 56), 405, out var boss);
        popup.BossEventPanel = boss;
        popup.BossEventDamage.Owner.Rect!.FitParent();
        // Beside the damage bar with a gap, so the skull never sits on the bar's end.
        var bossIconSize = new Vector2(110, 56);
        // The offset runs to the icon's right edge: 16 + 110 = 126 past the bar's end, which
        // leaves a gap of 16 before its left edge.
        var bossIcon = new SceneObject("BossRewards", boss, rect: true).At(new Vector2(1, 0.5f), bossIconSize, new Vector2(16 + bossIconSize.X, 0));
        kit.Icon(bossIcon, "Icon", kit.Sprite("icons/badges", "BadgeSkull"), new Vector2(48, 48)).Owner.At(new Vector2(0, 0.5f), new Vector2(48, 48));
        // The 50 on the left keeps the count clear of the skull, which is 48 wide.
        popup.BossEventRewardsCount = kit.Title(new SceneObject("Count", bossIcon, rect: true).Fill(50, 0, 0, 0), "", 30);
        popup.BossEventRewardsIcon = bossIcon;
        var buttons = kit.Row(new SceneObject("Buttons", window, rect: true).Bottom(new Vector2(760, 110), up: 40), "Row", spacing: 40);
        popup.ClaimDoubleButton = kit.Button(buttons, "ClaimDoubleButton", T("FGT041"), ScreenKit.ButtonColour.Yellow, new Vector2(320, 108));
        Bind<VictoryBehaviour>(popup.ClaimDoubleButton, p => p.OnClaimDoubleClicked());
        popup.ClaimButton = kit.Button(buttons, "ClaimButton", T("FGT040"), ScreenKit.ButtonColour.Green, new Vector2(320, 108));
        Bind<VictoryBehaviour>(popup.ClaimButton, p => p.OnClaimClicked());
        // There is no separate close button here, so claiming also stands in as the popup's close
        // button.
        popup.CloseButton = popup.ClaimButton;
        Bind<VictoryBehaviour>(StatsButton(window, kit), p => p.OnStatsClicked());
        // Held from the bottom edge, over the speaker standing there, however tall the window's rows make it.
        var bubble = new SceneObject("Bubble", window, rect: true).At(new Vector2(0, 0), new Vector2(330, 180), new Vector2(-200, 310));
        kit.Picture(bubble, kit.Widget("SpeechBubble"), Rgba.White, sliced: true);
        popup.BubbleText = kit.Text(new SceneObject("Text", bubble, rect: true).Fill(24, 34, 24, 20), "", 26, ScreenKit.TextDark);
        popup.BubbleText.Wrap = true;

        // The speaker stands under its bubble.
        popup.ProfessorHolder = FigureHolder(window);
    }

    /// <summary>The figure of the defeat popup: the scholar of the heroes, who takes a loss hardest.</summary>
    public const string DefeatFigure = "HeroWizard";

    /// <summary>
    /// Rewards and hints use the same space: the rewards area covers 215 to 395, the no-rewards
    /// text 210 to 270 and the help row 285 to 415. That works because DefeatBehaviour shows either
    /// the rewards or the text with the hints. The elo panel sits at 425, lower than on victory, to
    /// clear the help row.
    /// </summary>
    private static void BuildDefeat(SceneObject root, ScreenKit kit)
    {
        var window = Frame(root, kit, T("FGT013"), "BadgeSkull");
        var popup = root.AddComponent<DefeatBehaviour>();
        root.AddComponent<Tooltips>();
        popup.ScrollPanel = RewardsArea(window, kit, "Rewards", out var container);
        popup.Container = container;
        var none = new SceneObject("NoRewards", window, rect: true).Top(new Vector2(740, 60), down: 210);
        popup.NoRewardsPanel = none;
        popup.NoRewardsText = kit.Title(new SceneObject("Text", none, rect: true).Fill(), T("FGT046"), 30);
        var help = kit.Row(new SceneObject("Help", window, rect: true).Top(new Vector2(760, 130), down: 285), "Row", spacing: 20);
        // The row is an inner node, so its parent, the "Help" object, is kept to switch all the
        // hints at once. The entries below are kept as well, because each is hidden alone when its
        // link is locked.
        popup.HelpPanel = help.Parent;
        popup.Help1Panel = HelpEntry(help, kit, "Help1", T("FGT047"), "ButtonPlus", p => p.OnUpgradeClicked());
        popup.Help2Panel = HelpEntry(help, kit, "Help2", T("FGT048"), "HeroStone", p => p.OnSummonClicked());
        popup.Help3Panel = HelpEntry(help, kit, "Help3", T("FGT049"), "ButtonSettings", p => p.OnForgeClicked());
        popup.EloPointsText = Panel(window, kit, "Elo", new Vector2(240, 56), 425, out var elo);
        popup.EloPanel = elo;
        var ok = kit.Button(new SceneObject("Buttons", window, rect: true).Bottom(new Vector2(320, 108), up: 40), "OkButton", T("FGT042"), ScreenKit.ButtonColour.Green, new Vector2(320, 108));
        // The holder already has the place and size at the window's bottom, so the button only has
        // to fit it.
        ok.Owner.Rect!.FitParent();
        Bind<DefeatBehaviour>(ok, p => p.OnOkClicked());
        popup.CloseButton = ok;
        Bind<DefeatBehaviour>(StatsButton(window, kit), p => p.OnStatsClicked());

        // Only the place and the rig's name are set here. DefeatBehaviour builds the figure when
        // it first opens, and builds none if the holder is null or the name is empty.
        popup.ProfessorHolder = FigureHolder(window);
        popup.ProfessorRig = DefeatFigure;
    }

    /// <summary>Where a result popup's figure stands: beside the window, feet on its bottom edge.</summary>
    private static SceneObject FigureHolder(SceneObject window) =>
        new SceneObject("Professor", window, rect: true).At(new Vector2(0, 0), new Vector2(1, 1), new Vector2(-150, 30));

    /// <summary>
    /// Returns the button's owner, so that hiding a hint removes its text and icon with it.
    /// </summary>
    private static SceneObject HelpEntry(SceneObject row, ScreenKit kit, string name, string text, string icon, Action<DefeatBehaviour> click)
    {
        var button = kit.Button(row, name, text, ScreenKit.ButtonColour.Blue, new Vector2(240, 110), icon);

        // Beside its icon a long word ("Blacksmith") shrinks on one line instead of breaking in the middle.
        button.Text!.Wrap = false;
        // The current font size becomes the upper limit, so auto-sizing can only shrink the text,
        // down to 18, and never enlarge a short word.
        button.Text.MaxSize = button.Text.FontSize;
        button.Text.MinSize = 18;
        button.Text.AutoSize = true;
        Bind(button, click);
        return button.Owner;
    }

    /// <summary>A click acts on the popup of the copy that was clicked (listeners are shared by the template's copies).</summary>
    private static void Bind<T>(ButtonElement button, Action<T> click)
        where T : Component =>
        button.OnClickEvent.AddListener((ButtonElement clicked) =>
        {
            // The search starts at the clicked button and not at the captured one, which would
            // lead back to the template. Without a T above it the click does nothing.
            if (clicked.Owner.GetComponentInParent<T>() is { } popup)
            {
                click(popup);
            }
        });

    /// <summary>
    /// The button and its popup are made together in the scene, so the close handler can hold this
    /// popup directly instead of going through Bind.
    /// </summary>
    private static void BuildStats(SceneObject canvas, ScreenKit kit, ArtLibrary art)
    {
        var popup = canvas.AddComponent<FightStatsBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1400, 900));
        animator.Content = window;
        kit.Header(window, T("FGT043"), 620, code: "FGT043");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        (popup.LeftPlayerName, popup.LeftGuildName, popup.LeftWinnerPanel) = Side(window, kit, 40);
        (popup.RightPlayerName, popup.RightGuildName, popup.RightWinnerPanel) = Side(window, kit, 710);
        // The x values 40 and 710 repeat those given to Side, so each list stays under its own
        // headings. Those end at 112 + 30 = 142, above the lists' start at 160.
        popup.LeftScrollContent = FightUi.At("LeftContent", window, 40, 160, FightStatsHero.Width, 700);
        popup.RightScrollContent = FightUi.At("RightContent", window, 710, 160, FightStatsHero.Width, 700);
        // Must be set before the popup opens: GetFightStatsWave calls it for each fight index that
        // has no block yet.
        popup.FightStatsWavePrototype = parent => Wave(parent, art);
    }

    /// <summary>
    /// Everything is placed relative to x. On the left, with x = 40, the trophy covers 620 to 684
    /// and so ends before the right side starts at 710.
    /// </summary>
    private static (Label Name, Label Guild, SceneObject Winner) Side(SceneObject window, ScreenKit kit, float x)
    {
        var name = kit.Text(FightUi.At("PlayerName", window, x, 56, 420, 44), "", 32, ScreenKit.TextDark, TextAlignment.MiddleLeft, ScreenKit.TitleFont);
        var guild = kit.Text(FightUi.At("GuildName", window, x + 300, 56, 260, 44), "", 24, ScreenKit.TextDark, TextAlignment.MiddleRight);
        string[] columns = ["FGT050", "FGT051", "FGT052"];
        for (var i = 0; i < columns.Length; i++)
        {
            // Each code is both the node's name and the translation key. Columns are 190 apart and
            // 176 wide, so on the left they start at 120, 310 and 500 with gaps of 14.
            kit.Text(FightUi.At(columns[i], window, x + 80 + (i * 190), 112, 176, 30), T(columns[i]), 22, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        }

        var winner = FightUi.At("Winner", window, x + 580, 44, 64, 64);
        kit.Picture(winner, kit.Sprite("icons/badges", "BadgeTrophy"), Rgba.White);
        return (name, guild, winner);
    }

    /// <summary>
    /// Builds one fight's block at the origin; FightStatsBehaviour then stacks it by its height.
    /// The hero rows' parent is the block itself, with the caption panel as another child, so
    /// switching off the block hides both.
    /// </summary>
    private static FightStatsWave Wave(SceneObject parent, ArtLibrary art)
    {
        var o = FightUi.At("Wave", parent, 0, 0, FightStatsHero.Width, 40);
        var wave = o.AddComponent<FightStatsWave>();
        wave.WavePanel = FightUi.At("WavePanel", o, 0, 0, FightStatsHero.Width, 36);
        wave.Caption = FightUi.Text(wave.WavePanel, "", 26, FightUi.Hex("#FFD36B"), TextAlignment.MiddleLeft);
        wave.ContentLeft = o;
        wave.FightStatsHeroPrototype = p => FightStatsHero.Create(p, art);
        return wave;
    }
}

/*
 * Builds and runs a popup with two tabbed pages, an explanation and an icon legend. Create makes
 * the whole tree once and leaves it switched off; Show and Hide then only toggle the owner and
 * tell BackKeyOverlays. Tabs and pages are parallel lists sharing one index, which OnTabClicked
 * uses to show one page and restyle the tabs. The legend rows are filled during Create, so opening
 * the popup does not read the definitions again.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign help with its tab pages: how the campaign plays, and the legend of the buff and debuff icons of
/// the "CampaignHelp" sheet, a buff and a debuff side by side. Every opening starts on the first page.
/// </summary>
public sealed class CampaignHelpBehaviour : Component, IBackKeyOverlay
{
    public const string Name = "CampaignHelp";
    /// <summary>
    /// Also the vertical step between legend rows: ten rows fill the 520-high rows container.
    /// </summary>
    public const float RowHeight = 52;

    private readonly List<SceneObject> _pages = new();
    private readonly List<Image> _tabs = new();
    private ArtLibrary _art = null!;

    public bool IsShown => Owner.ActiveSelf;

    public int CurrentTab { get; private set; }

    public IReadOnlyList<Button> TabButtons { get; private set; } = [];

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The legend page.</summary>
    public BuffsAndDebuffsBehaviour BuffsAndDebuffs { get; private set; } = null!;

    public SceneObject RowsContainer => BuffsAndDebuffs.RowsContainer;

    public IReadOnlyList<BuffAndDebuffBehaviour> Rows => BuffsAndDebuffs.Rows;

    public static CampaignHelpBehaviour Create(SceneObject canvas, ArtLibrary art, DefinitionsModel definitions, Func<string, string, string> text)
    {
        var panel = PopupFrame.Build(canvas, art, Name, text("CHP001", "Campaign help"), 510, 130, 900, 840, code: "CHP001");
        // The component sits on the panel's parent, so switching Owner off hides the panel with
        // everything in it.
        var view = panel.Parent!.AddComponent<CampaignHelpBehaviour>();
        view._art = art;
        string[] captions = [text("CHP021", "Campaign"), text("CHP002", "Buffs and debuffs")];
        var buttons = new List<Button>();
        for (var i = 0; i < captions.Length; i++)
        {
            // The click handler needs its own copy, because a for loop's variable is shared by all
            // closures and would read 2 by the time a tab is clicked.
            var index = i;
            var tab = FightUi.At("Tab " + i, panel, 60 + (i * 400), 70, 380, 84);
            view._tabs.Add(FightUi.Picture(tab, art.Sprite("ui/widgets", "TabOff"), Rgba.White, ImageType.Sliced));
            view._tabs[i].RaycastTarget = true;
            FightUi.Text(FightUi.Fill("Caption", tab), captions[i], 32, FightUi.Cream, TextAlignment.MiddleCentre, FightUi.OutlineMaterial);
            var button = tab.AddComponent<Button>();
            button.OnClick.AddListener(() => view.OnTabClicked(index));
            buttons.Add(button);
            var page = FightUi.At("Page " + i, panel, 60, 170, 780, 540);
            FightUi.Picture(page, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
            view._pages.Add(page);
        }

        view.TabButtons = buttons;
        var about = FightUi.Text(FightUi.At("Text", view._pages[0], 40, 30, 700, 480), text("CHP022", "Your squad fights the campaign on its own, stage after stage."), 32, CampaignStatRows.Ink, TextAlignment.UpperLeft, new Brix.Engine.Rendering.Material("Plain"));
        about.Wrap = true;
        // Needs the second page from the loop above. Each code is passed as its own fallback text.
        view.BuffsAndDebuffs = BuffsAndDebuffsBehaviour.Create(view._pages[1], art, definitions.CampaignHelpDefModel.GetDefinitions(), code => text(code, code));
        view.CloseButton = PopupFrame.Button(panel, art, "Close", text("CMP008", "Close"), "ButtonGreen", 300, 718, 300, 100, view.Hide);
        // Switched off directly rather than through Hide, so BackKeyOverlays is not told of a
        // closing that had no opening.
        view.Owner.SetActive(false);
        return view;
    }

    public void Show()
    {
        Owner.SetActive(true);
        OnTabClicked(0);
        BackKeyOverlays.Opened(this);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        BackKeyOverlays.Closed(this);
    }

    /// <summary>
    /// Stricter than IsShown: it is also false when a parent is inactive. The destroyed check comes
    /// first so that Owner is not touched on a destroyed component.
    /// </summary>
    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    public void CloseFromBackKey() => BackKeyOverlays.CloseLike(CloseButton, Hide);

    /// <summary>
    /// Also called by Show with 0 to reset the tab. An index outside the list would leave every
    /// page hidden.
    /// </summary>
    public void OnTabClicked(int index)
    {
        CurrentTab = index;
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].SetActive(i == index);
            _tabs[i].Sprite = _art.Sprite("ui/widgets", i == index ? "TabOn" : "TabOff");
        }
    }
}

/*
 * Draws the state of the expedition run and turns taps into commands. Every change follows one
 * path: a command is added, Refresh redraws from ExpeditionModel, and a popup opens if the model
 * shows that the command took effect. Node popups go through OpenNodePopup, and OnOfferTaken shows
 * rewards once a choice is made. FightActivated and OnFightDeactivated are a pair for the fight
 * driver, which hides the screen with the first and brings it back with the second. The screen
 * keeps no run state beyond the seed of the map it last built.
 */
using Brix.Client.Screens.City;
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// The expedition's loop screen: the run's map with the player's marker, the squad's hit points, and the start
/// button when a run can begin. Tapping a reachable node walks there and opens its popup; tapping the node the
/// player stands on, while it is not done, opens its popup again. The fight driver lives on the same object.
/// </summary>
public sealed class ExpeditionBehaviour : LoopBehaviour<ScreenProperties>
{
    public ExpeditionMapBehaviour? ExpeditionMapBehaviour { get; set; }

    public TextButtonElement? StartButton { get; set; }

    public Label? StatusText { get; set; }

    public Label? SquadText { get; set; }

    public SceneObject? LoadingPanel { get; set; }

    /// <summary>What the expedition is, shown before the first run.</summary>
    public SceneObject? IntroPanel { get; set; }

    /// <summary>Parents of the anomaly and the blessing icons, one icon per sheet row.</summary>
    public SceneObject? AnomaliesHolder { get; set; }

    public SceneObject? BlessingsHolder { get; set; }

    /// <summary>Makes one icon under the given parent.</summary>
    public Func<SceneObject, AnomalyIconBehaviour>? IconPrefab { get; set; }

    public App.Assets.SimpleAssetModel? Assets { get; set; }

    /// <summary>
    /// Fill grows this list on demand and reuses its icons by position, so index i belongs to the
    /// sheet's row i.
    /// </summary>
    [field: NotCopied] public List<AnomalyIconBehaviour> AnomalyIcons { get; } = new();

    [field: NotCopied] public List<AnomalyIconBehaviour> BlessingIcons { get; } = new();

    public override CoreLoop LoopId => CoreLoop.Expedition;

    /// <summary>The loop's scene stays loaded after closing; reopening shows the same map.</summary>
    public override bool UnloadSceneWhenScreenIsClosed => false;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>Opening by link ignores the given properties and opens plainly.</summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties) => ActivateView(new ScreenProperties());

    /// <summary>
    /// The model is read again after the command, so a start that was refused redraws the screen
    /// and opens nothing. A successful one goes straight to the popup of the first node if that
    /// node is unresolved.
    /// </summary>
    public void OnStartClicked()
    {
        AddCommand(new StartExpeditionInput());
        Refresh();
        if (Game?.ExpeditionModel.CurrentNode is { } start && !Game.ExpeditionModel.IsCurrentResolved)
        {
            OpenNodePopup(start);
        }
    }

    public void FightActivated()
    {
        HideCurrencies();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Undoes FightActivated, then redraws, since the fight has changed the heroes' hit points and
    /// the state of the node.
    /// </summary>
    public void OnFightDeactivated()
    {
        Owner.SetActive(true);
        ShowCurrencies();
        Refresh();
    }

    /// <summary>Shows the run as the game holds it.</summary>
    public void Refresh()
    {
        if (Game is not { } game)
        {
            return;
        }

        var model = game.ExpeditionModel;
        var map = ExpeditionMapBehaviour;
        if (map != null && model.HasRun)
        {
            // The columns are rebuilt when there are none, when the node at column 0, row 1 has
            // another id, or when the run's seed differs from the one last drawn. A step from
            // column 2 to column 3 of the same run changes none of these, so it goes on to
            // SetState without a rebuild.
            if (map.Columns.Count == 0 || map.GetNode(0, 1)?.Data?.Id != model.Nodes.FirstOrDefault(n => n.X == 0 && n.Y == 1)?.Id || _shownSeed != model.SessionModel.GetData().Seed)
            {
                map.SetData(model.Nodes);
                _shownSeed = model.SessionModel.GetData().Seed;
            }

            // Comes after any rebuild, so that the marks are set on the columns of the current
            // run.
            map.SetState(model.CurrentNode, model.Visited.ToHashSet(), model.GetReachableNodes().Select(n => n.Id).ToHashSet());
            map.ScrollToColumn(model.CurrentNode?.X ?? 0);
        }

        map?.Owner.SetActive(model.HasRun);
        IntroPanel?.SetActive(!model.HasRun);
        StartButton?.Owner.SetActive(model.CanStart());
        StatusText.Put(Status(model));
        ShowSkills(game, model);
        // Hit points are a fraction shown as a whole percent: 0.756 becomes 76%, and 0.125 becomes
        // 12%, because Math.Round sends halves to the even number. OfType drops the empty slots,
        // and without map nodes the text is empty.
        SquadText.Put(string.Join("   ", model.Nodes.Count == 0 ? [] : game.CampaignModel.Squad.SquadSlots.Select(s => s.HeroData).OfType<HeroData>()
            .Select(h => TranslateName(h.GetDefinition().name) + " " + Math.Round(model.GetHeroHp(h) * 100).ToString(CultureInfo.InvariantCulture) + "%")));
    }

    public void OpenNodePopup(ExpeditionNodeDataSlim node)
    {
        // A type without a case gives null, and then no popup opens. A new node type needs a line
        // here before its node can be used.
        PopupId? popup = node.Type switch
        {
            ExpeditionNodeType.Chest => Popup.ExpeditionChest,
            ExpeditionNodeType.Inn => Popup.ExpeditionInn,
            ExpeditionNodeType.Shrine => Popup.ExpeditionShrine,
            ExpeditionNodeType.Shop => Popup.ExpeditionMarket,
            ExpeditionNodeType.Event or ExpeditionNodeType.AgentDraft => Popup.ExpeditionEvents,
            ExpeditionNodeType.Enemy or ExpeditionNodeType.EliteEnemy or ExpeditionNodeType.Boss => Popup.ExpeditionBoss,
            _ => null,
        };
        if (popup != null)
        {
            PresentationContext?.PopupModel.OpenPopup(popup.Value, new ExpeditionNodePopupProperties { Node = node, FromPrefab = true });
        }
    }

    /// <summary>
    /// Seed of the run the map was last built for, null before the first build.
    /// </summary>
    [NotCopied] private int? _shownSeed;

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        StartButton?.OnClickEvent.AddListener(_ => OnStartClicked());
        LoadingPanel?.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ExpeditionMapNode.NodeClickedEvent>(OnNodeClicked, HandlerPriority.Normal);
        EventAggregator?.Register<ExpeditionChoicesBasePopup.OfferTakenEvent>(OnOfferTaken, HandlerPriority.Normal);
    }

    /// <summary>
    /// Mirrors RegisterEvents; a handler added there needs its counterpart here, or it stays
    /// registered after the screen is gone.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ExpeditionMapNode.NodeClickedEvent>(OnNodeClicked);
        EventAggregator?.Unregister<ExpeditionChoicesBasePopup.OfferTakenEvent>(OnOfferTaken);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        Refresh();
    }

    // Each row shows its first skill; a row is locked until the player has started its min_runs runs.
    private void ShowSkills(GameContext game, ExpeditionModel model)
    {
        var definitions = game.DefinitionsModel;
        Fill(AnomaliesHolder, AnomalyIcons, definitions.ExpeditionAnomaliesDefModel.GetDefinitions().Select(r => (r.skills, r.min_runs)), definitions, model.RunsStarted);
        Fill(BlessingsHolder, BlessingIcons, definitions.ExpeditionBlessingsDefModel.GetDefinitions().Select(r => (r.skills, r.min_runs)), definitions, model.RunsStarted);
    }

    /// <summary>
    /// Gives row i icon i, making an icon when the list is too short. Without a holder or an icon
    /// factory it does nothing, so a scene may leave out either strip.
    /// </summary>
    private void Fill(SceneObject? holder, List<AnomalyIconBehaviour> icons, IEnumerable<(string Skills, string MinRuns)> rows, DefinitionsModel definitions, int runs)
    {
        if (holder == null || IconPrefab == null)
        {
            return;
        }

        var shown = 0;
        foreach (var (skills, minRuns) in rows)
        {
            // The cell may list several skills separated by commas: "a, b" gives "a".
            var skill = definitions.SkillsDefModel.GetDefinition(skills.Split(',')[0].Trim(), true, false);
            if (shown == icons.Count)
            {
                icons.Add(IconPrefab(holder));
            }

            // NumberStyles.None accepts digits alone, so an empty cell, a sign or a space counts
            // as 0 and leaves the row unlocked. With "3" the row is locked after 2 started runs
            // and open after 3.
            var needed = int.TryParse(minRuns, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
            icons[shown++].SetData(skill, false, runs < needed, Assets, 0);
        }

        // Icons left over from a longer list are hidden but stay in the list for later reuse.
        foreach (var unused in icons.Skip(shown))
        {
            unused.Hide();
        }
    }

    /// <summary>
    /// The order of the checks matters: having no run comes before the win or loss text, and the
    /// progress text is left for a run still going.
    /// </summary>
    private string Status(ExpeditionModel model)
    {
        if (!model.HasRun)
        {
            return Translate("EXP002") ?? "EXP002";
        }

        if (model.IsOver)
        {
            return Translate(model.IsWon ? "EXP003" : "EXP004") ?? string.Empty;
        }

        // Columns count from 0 in the model and from 1 on screen: standing at X 2 on a map whose
        // highest X is 6 reads as 3 of 7.
        var column = (model.CurrentNode?.X ?? 0) + 1;
        var columns = model.Nodes.Count == 0 ? 0 : model.Nodes.Max(n => n.X) + 1;
        return Translate(model.IsCurrentResolved ? "EXP005" : "EXP006", column, columns) ?? string.Empty;
    }

    private void OnNodeClicked(ExpeditionMapNode.NodeClickedEvent e)
    {
        if (Game is not { } game || !IsActive)
        {
            return;
        }

        var model = game.ExpeditionModel;
        // A tap on the player's own node reopens its popup while it is unresolved and the run goes
        // on. The return keeps the tap from being treated as a move.
        if (model.CurrentNode is { } current && current.Id == e.Node.Id && !model.IsCurrentResolved && !model.IsOver)
        {
            OpenNodePopup(current);
            return;
        }

        if (model.GetReachableNodes().Any(n => n.Id == e.Node.Id))
        {
            AddCommand(new MoveExpeditionInput { NodeId = e.Node.Id });
            Refresh();
            // Checks that the move really happened, so a refused command opens no popup for a node
            // the player is not on.
            if (model.CurrentNode?.Id == e.Node.Id)
            {
                OpenNodePopup(model.CurrentNode);
            }
        }
    }

    private void OnOfferTaken(ExpeditionChoicesBasePopup.OfferTakenEvent e)
    {
        Refresh();
        // The popup gets its own copy of the rewards, so later changes to the model's list do not
        // alter what it shows.
        if (Game?.ExpeditionModel.LastRewards is { Count: > 0 } rewards)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.RewardPopup, new City.RewardPopupBehaviour.Properties { Rewards = rewards.ToList(), FromPrefab = true });
        }
    }
}

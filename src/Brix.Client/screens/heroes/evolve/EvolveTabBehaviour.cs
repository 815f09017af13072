/*
 * Takes one evolution from preview to command. Draw clears both selections and looks up the row
 * for the next star count, which sets the price, the counts and the look of the slots. Slot taps
 * open the hero list with candidates from EvolveCandidates; the selection event comes back to
 * OnSelected, and Invalidate then updates the counts and the button's lock. OnEvolveClicked works
 * out the returned rewards, issues the command and redraws. The row is the shared gate: while it
 * is null, no list opens and no currencies are reported.
 */
using System.Globalization;
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The evolution page: the target stars and level caps, two slots filled through the evolve hero list (duplicates,
/// then heroes of the required stars), the price and the evolve button.
/// </summary>
public sealed class EvolveTabBehaviour : HeroTabBehaviour
{
    /// <summary>
    /// Meaningful once Draw has found a row; GetCurrencies checks the row before reading it.
    /// </summary>
    [NotCopied] private Price _evolvePrice;
    /// <summary>
    /// OnSelected puts the event's own list here, not a copy, and Draw later clears it in place.
    /// </summary>
    [NotCopied] private List<HeroData> _selectedHeroes1 = [];
    [NotCopied] private List<HeroData> _selectedHeroes2 = [];
    /// <summary>
    /// The row of the target stars, not of the current ones; null when the drawn hero cannot
    /// evolve.
    /// </summary>
    [NotCopied] private HeroEvolvingData? _evolveDefinition;

    public StarsBehaviour? Stars { get; set; }

    public Label? CurrentLevelCapText { get; set; }

    public Label? LevelCapText { get; set; }

    public Label? InfoText { get; set; }

    /// <summary>The panel behind <see cref="InfoText"/>, shown and hidden with it; the text's own object when not set.</summary>
    public SceneObject? InfoPanel { get; set; }

    public PriceButtonElement? EvolveButton { get; set; }

    public SceneObject? EvolvePanel { get; set; }

    public HeroIconSlot? Hero1IconSlot { get; set; }

    public HeroIconSlot? Hero2IconSlot { get; set; }

    public SceneObject? NotificationImage { get; set; }

    public Label? Hero1CountText { get; set; }

    public Label? Hero2CountText { get; set; }

    public SceneObject? Slot1CompletedImage { get; set; }

    public SceneObject? Slot2CompletedImage { get; set; }

    /// <summary>The plus marks that invite a choice; a filled slot drops its own.</summary>
    public SceneObject? PlusPanel1 { get; set; }

    public SceneObject? PlusPanel2 { get; set; }

    public IReadOnlyList<HeroData> Selected1 => _selectedHeroes1;

    public IReadOnlyList<HeroData> Selected2 => _selectedHeroes2;

    public HeroEvolvingData? EvolveDefinition => _evolveDefinition;

    private GameContext? Game => GameContext as GameContext;

    private IReadOnlyList<HeroData> Owned => Game?.HeroModel.PlayerHeroesReadOnly ?? [];

    /// <summary>
    /// Heroes picked for the second slot are left out, so one hero cannot be offered for both
    /// slots.
    /// </summary>
    public List<HeroData> Slot1Candidates() => _heroData != null ? EvolveCandidates.Duplicates(Owned, _heroData, _selectedHeroes2.Select(h => h.InstId).ToHashSet()) : [];

    public List<HeroData> Slot2Candidates() =>
        _heroData != null && _evolveDefinition != null ? EvolveCandidates.Sources(Owned, _heroData, _evolveDefinition, _selectedHeroes1.Select(h => h.InstId).ToHashSet()) : [];

    public override void Draw(HeroData? heroData, bool readOnly)
    {
        base.Draw(heroData, readOnly);
        // Each draw starts a new choice, so a recalculation of the shown hero also drops the
        // heroes picked so far.
        _selectedHeroes1.Clear();
        _selectedHeroes2.Clear();
        if (heroData is not { IsFake: false } hero || Game is not { } game)
        {
            return;
        }

        // Reset before the check, so a hero that cannot evolve does not keep the row of the one
        // drawn before.
        _evolveDefinition = null;
        if (!game.HeroModel.CanEvolve(hero.InstId))
        {
            InfoText?.Text = Translate("ADS037") ?? string.Empty;
            (InfoPanel ?? InfoText?.Owner)?.SetActive(true);
            EvolvePanel?.SetActive(false);
            NotificationImage?.SetActive(false);
            return;
        }

        (InfoPanel ?? InfoText?.Owner)?.SetActive(false);
        EvolvePanel?.SetActive(true);
        // The star display previews the result only while this page is the active one; otherwise
        // Show sets the preview when the page is opened.
        if (IsActive)
        {
            Stars?.ShowStars(hero.GetStars() + 1, true);
        }

        var definitions = game.DefinitionsModel;
        // Looked up by the stars to reach: a 4-star hero uses the row for 5.
        _evolveDefinition = definitions.HeroEvolvingDefModel.GetDefinitionByStars(hero.GetStars() + 1, true);
        var row = _evolveDefinition!;
        // Both slots start as the evolving hero. That already suits the duplicates; the second
        // slot is then changed to the source stars without a portrait, and keeps the hero's
        // element look only when the row demands the same element.
        Hero1IconSlot?.SetHeroData(hero, default, false, null, false, false, false, string.Empty);
        Hero2IconSlot?.SetHeroData(hero, default, false, null, false, false, false, string.Empty);
        if (Hero2IconSlot?.HeroIcon is { } second)
        {
            if (!row.same_element)
            {
                // Any element serves: the slot shows a neutral frame.
                second.FrameImage?.Sprite = Assets?.GetSprite("ItemIconFrame");
                second.ElementImage?.Sprite = Assets?.GetSprite("UnknownHeroBackground");
            }

            second.Stars?.ShowStars(row.source_stars);
            second.HidePortrait();
        }

        // Needs the row and the emptied selections: the counts start at zero, as in "0/2", and a
        // slot that needs nothing is complete at once.
        Invalidate();
        _evolvePrice = new Price(PriceType.Currencies, game.PriceModel.GetPriceDefId(PriceType.Currencies, row.currency_id), row.currency_amount);
        EvolveButton?.DrawPrice(_evolvePrice, false);
        LevelCapText?.Text = definitions.HeroAdvancingDefModel.GetMaxLevel(hero.GetStars() + 1).ToString(CultureInfo.InvariantCulture);
        CurrentLevelCapText?.Text = definitions.HeroAdvancingDefModel.GetMaxLevel(hero.GetStars()).ToString(CultureInfo.InvariantCulture);
        // Tests the owned heroes, not the picked ones, and ignores whether the player can pay the
        // price.
        NotificationImage?.SetActive(EvolveCandidates.Suffice(Owned, hero, row));
    }

    public Brix.Client.App.Assets.SimpleAssetModel? Assets { get; set; }

    public override List<GameCurrency>? GetCurrencies() =>
        _heroData is { IsFake: false } && _evolveDefinition != null ? [GameCurrency.Get(_evolvePrice.Id)] : null;

    public override void Show()
    {
        base.Show();
        if (_heroData != null && _evolveDefinition != null)
        {
            Stars?.ShowStars(_heroData.GetStars() + 1, true);
        }
    }

    /// <summary>
    /// Puts back the hero's real stars, since the preview of one star more belongs to this page
    /// alone.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        if (_heroData != null)
        {
            Stars?.ShowStars(_heroData.GetStars(), false);
        }
    }

    /// <summary>
    /// Without a row the maximum falls back to 0, but OpenList returns before using it.
    /// </summary>
    public void OnHero1AddClicked() => OpenList(true, Slot1Candidates(), _selectedHeroes1, _evolveDefinition?.duplicates ?? 0);

    public void OnHero2AddClicked() => OpenList(false, Slot2Candidates(), _selectedHeroes2, _evolveDefinition?.amount ?? 0);

    public void OnEvolveClicked()
    {
        // Checked again at the tap, whatever the button shows: the hero must still be able to
        // evolve, and both counts must match the row exactly, not merely reach it.
        if (_heroData is not { } hero || _evolveDefinition is not { } row || Game is not { } game || !game.HeroModel.CanEvolve(hero.InstId)
            || _selectedHeroes1.Count != row.duplicates || _selectedHeroes2.Count != row.amount)
        {
            return;
        }

        // What the eaten heroes return is computed while they still exist; first finds show before the list.
        var duplicates = _selectedHeroes1.Select(h => h.InstId).ToList();
        // Copied into lists of their own because the selections are cleared below, while the
        // command callback still needs these ids.
        var sources = _selectedHeroes2.Select(h => h.InstId).ToList();
        var rewards = game.HeroModel.GetRetirementRewardsMap(new RewardsDictionary(), duplicates, false, true);
        // The return value is dropped: this call relies on adding to the map of the first, so both
        // groups end up in one reward list.
        game.HeroModel.GetRetirementRewardsMap(rewards, sources, false, true);
        // Kept in a property because ShowRewards is passed as a callback without arguments and
        // reads it from there.
        LastRewards = rewards.ToList();
        City.NewLootModel.AroundGrant(
            PresentationContext,
            () => AddCommand(new EvolveHeroCommandInputData { HeroInstId = hero.InstId, DuplicateInstIds = duplicates, SourceInstIds = sources }),
            ShowRewards);
        _selectedHeroes1.Clear();
        _selectedHeroes2.Clear();
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.HeroEvolve });
        // Asks again whether the hero can evolve, so the page moves on to the next step or to the
        // message that there is none.
        Draw(hero, false);
    }

    /// <summary>The rewards of the last evolution, as the rewards list shows them.</summary>
    public IReadOnlyList<Reward> LastRewards { get; private set; } = [];

    private void ShowRewards()
    {
        if (LastRewards.Count == 0)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.RewardsList, new Altar.RewardsListBehaviour.Properties
        {
            FromPrefab = true,
            Rewards = LastRewards.ToList(),
            ReadOnly = false,
            Title = Translate("BLD014") ?? string.Empty,
        });
    }

    protected override void Init()
    {
        base.Init();
        EvolveButton?.OnClickEvent.AddListener(OnEvolveClicked);
        Hero1IconSlot?.HeroIcon?.Owner.GetComponent<Button>()?.OnClick.AddListener(OnHero1AddClicked);
        Hero2IconSlot?.HeroIcon?.Owner.GetComponent<Button>()?.OnClick.AddListener(OnHero2AddClicked);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregator?.Register<HeroEvolveListBehaviour.OnEvolveHeroesSelectedEvent>(OnSelected);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregator?.Unregister<HeroEvolveListBehaviour.OnEvolveHeroesSelectedEvent>(OnSelected);
    }

    /// <summary>
    /// The popup gets a copy of the current picks, so its edits reach the page only through the
    /// selection event.
    /// </summary>
    private void OpenList(bool same, List<HeroData> candidates, List<HeroData> selected, int max)
    {
        if (_evolveDefinition == null)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.HeroEvolveList, new HeroEvolveListBehaviour.OpenProperties
        {
            FromPrefab = true,
            IsSameHeroes = same,
            Heroes = candidates,
            SelectedHeroes = [.. selected],
            MaxAmount = max,
        });
    }

    /// <summary>
    /// A null list leaves the earlier picks as they were; an empty one clears the slot.
    /// IsSameHeroes, the flag OpenList also passes to the popup, tells which slot is meant.
    /// </summary>
    private void OnSelected(HeroEvolveListBehaviour.OnEvolveHeroesSelectedEvent e)
    {
        if (e.SelectedHeroes == null)
        {
            return;
        }

        if (e.IsSameHeroes)
        {
            _selectedHeroes1 = e.SelectedHeroes;
        }
        else
        {
            _selectedHeroes2 = e.SelectedHeroes;
        }

        Invalidate();
    }

    /// <summary>
    /// Matches by InstId and draws the event's hero, so the page takes over that object even if it
    /// differs from the one held.
    /// </summary>
    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (_parent is { IsActive: true } && _heroData != null && e.HeroData.InstId == _heroData.InstId)
        {
            Draw(e.HeroData, false);
        }
    }

    /// <summary>
    /// With 0 duplicates and an amount of 2, the first slot is complete and hidden; one picked
    /// source shows "1/2" and keeps the button locked, the second shows "2/2" and unlocks it.
    /// </summary>
    private void Invalidate()
    {
        if (_evolveDefinition is not { } row)
        {
            return;
        }

        Hero1CountText?.Text = Count(_selectedHeroes1.Count, row.duplicates);
        Hero2CountText?.Text = Count(_selectedHeroes2.Count, row.amount);
        var done1 = _selectedHeroes1.Count == row.duplicates;
        var done2 = _selectedHeroes2.Count == row.amount;
        Slot1CompletedImage?.SetActive(done1);
        Slot2CompletedImage?.SetActive(done2);
        PlusPanel1?.SetActive(!done1);
        PlusPanel2?.SetActive(!done2);

        // A step that eats no duplicates has nothing to choose there: "0/0" with a tick would read as a chore done.
        Hero1IconSlot?.Owner.Parent?.SetActive(row.duplicates > 0);
        if (done1 && done2)
        {
            EvolveButton?.Unlock(LockType.Default);
        }
        else
        {
            EvolveButton?.Lock(LockType.Default, null, false, null);
        }
    }

    private static string Count(int chosen, int needed) => chosen.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
}

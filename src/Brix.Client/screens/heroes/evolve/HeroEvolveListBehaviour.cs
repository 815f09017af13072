using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The candidates for one evolve slot: a tap ticks or unticks a hero (up to the number needed; locked heroes say
/// why instead). The ticked heroes go back to the evolve page when the list closes.
/// </summary>
public sealed class HeroEvolveListBehaviour : PopupBehaviour<HeroEvolveListBehaviour.OpenProperties>
{
    [NotCopied] private ScrollRectData<HeroData>? _data;
    [NotCopied] private List<HeroData> _selected = [];
    [NotCopied] private OpenProperties? _properties;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public Brix.Engine.Ui.Label? CountText { get; set; }

    /// <summary>Says why the list has no heroes when none fits the slot.</summary>
    public EmptyListNote? NoAgentsText { get; set; }

    public ButtonElement? DoneButton { get; set; }

    public override PopupId PopupId => Popup.HeroEvolveList;

    protected override bool IsFromPrefab => true;

    public IReadOnlyList<HeroData> Selected => _selected;

    public IReadOnlyList<HeroData> Candidates => (IReadOnlyList<HeroData>?)_data?.GetFilteredData() ?? [];

    protected override void Init()
    {
        base.Init();
        _data = new ScrollRectData<HeroData>();
        ScrollWidget?.Init(_data, false, OnUpdateCell);
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        DoneButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _properties = properties;
        _selected = [.. properties?.SelectedHeroes ?? []];
        _data?.Clear();

        // Weakest first, so the heroes a player most likely wants to give up come first; a stable order keeps
        // equally strong duplicates where the tab listed them.
        var heroes = (properties?.Heroes ?? []).OrderBy(h => h, Comparer<HeroData>.Create(HeroModel.SortByPowerAscending)).ToList();
        foreach (var hero in heroes)
        {
            _data?.AddData(hero);
        }

        NoAgentsText?.Answered(heroes.Count);
        WriteCount();
        ScrollWidget?.StartWidget(true, 0);
    }

    protected override void OnDeactivateStarted()
    {
        EventAggregator?.Trigger(new OnEvolveHeroesSelectedEvent { IsSameHeroes = _properties?.IsSameHeroes ?? false, SelectedHeroes = [.. _selected] });
        base.OnDeactivateStarted();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<HeroIcon.OnClickedEvent>(OnHeroClicked);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<HeroIcon.OnClickedEvent>(OnHeroClicked);
    }

    private void OnHeroClicked(HeroIcon.OnClickedEvent e)
    {
        if (!IsActive || e.HeroIcon.Type != HeroIconType.Evolve || e.HeroData is not { } hero)
        {
            return;
        }

        if (_selected.Remove(hero))
        {
            ScrollWidget?.RefreshCells();
            WriteCount();
            return;
        }

        if (e.HeroIcon.Locks.Count > 0)
        {
            e.HeroIcon.ShowLockReason();
            return;
        }

        if (_selected.Count < (_properties?.MaxAmount ?? 0))
        {
            _selected.Add(hero);
            ScrollWidget?.RefreshCells();
            WriteCount();
        }
    }

    private void WriteCount() =>
        CountText?.Text = _selected.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + (_properties?.MaxAmount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void OnUpdateCell(Transform cell, int index)
    {
        if (_data == null || cell.Owner.GetComponent<HeroIconSlot>() is not { HeroIcon: { } icon } slot)
        {
            return;
        }

        var hero = _data.GetDataAtIndex(index);
        var locks = HeroSlotLocks.Of(GameContext, hero.InstId);
        slot.SetHeroData(hero, PopupId, false, locks is { Count: > 0 } ? locks : null, _selected.Contains(hero), locks is { Count: > 0 }, false, "Evolve");
        icon.Type = HeroIconType.Evolve;
    }

    /// <summary>The list closed with these heroes ticked for the first (same heroes) or the second slot.</summary>
    public sealed class OnEvolveHeroesSelectedEvent : IEvent
    {
        public bool IsSameHeroes { get; init; }

        public List<HeroData>? SelectedHeroes { get; init; }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public bool IsSameHeroes { get; set; }

        public List<HeroData> Heroes { get; set; } = [];

        public List<HeroData> SelectedHeroes { get; set; } = [];

        public int MaxAmount { get; set; }
    }
}

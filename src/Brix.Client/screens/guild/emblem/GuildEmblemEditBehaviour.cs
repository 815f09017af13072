/*
 * Runs the emblem editor popup, in which three steppers hold the choice and the preview and grid
 * follow them. Init splits the emblem rows by type and gives each stepper its list and the preview
 * images it paints; each opening then moves the steppers to the ids passed in. Steps, grid taps
 * and the random button all end in a stepper's SetIndex, whose IndexChanged redraws the grid
 * marks. Accepting reads the ids back from the steppers and announces them before closing.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.City;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The emblem editor: a stepper per part over a large preview, a grid of the selected kind's parts, a random choice,
/// and accept, which hands the three ids back to the form; discard hands back nothing.
/// </summary>
public sealed class GuildEmblemEditBehaviour : PopupBehaviour<GuildEmblemEditBehaviour.OpenProperties>
{
    /// <summary>
    /// Filled in Init and shared with the steppers as the same list objects, so an index found here
    /// is valid as a stepper's CurrentIndex.
    /// </summary>
    private List<GuildEmblemDefData> _symbolList = new();
    private List<GuildEmblemDefData> _borderList = new();
    private List<GuildEmblemDefData> _backgroundList = new();
    /// <summary>
    /// Refers to one of the three lists above, not to a copy; it is empty until ShowKind first
    /// runs.
    /// </summary>
    private List<GuildEmblemDefData> _shown = new();

    public override PopupId PopupId => Popup.GuildEmblemEdit;

    public EmblemPartBehaviour? SymbolPart { get; set; }

    public EmblemPartBehaviour? BorderPart { get; set; }

    public EmblemPartBehaviour? BackgroundPart { get; set; }

    public GuildEmblemIconBehaviour? GuildEmblemIcon { get; set; }

    public Label? GuildName { get; set; }

    /// <summary>The grid's cells, enough for the longest kind.</summary>
    public List<GuildEmblemIconBehaviour> Cells { get; } = new();

    /// <summary>The chosen ids are the steppers' current rows, so the grid marks what the preview shows.</summary>
    public int SelectedSymbol => SymbolPart?.GetId() ?? 0;

    public int SelectedBorder => BorderPart?.GetId() ?? 0;

    public int SelectedBackground => BackgroundPart?.GetId() ?? 0;

    /// <summary>The rows the grid shows, in its order.</summary>
    public IReadOnlyList<GuildEmblemDefData> Shown => _shown;

    /// <summary>
    /// An id is 0 when its stepper is missing or has no rows.
    /// </summary>
    public sealed record EmblemAcceptedEvent(int SymbolId, int BorderId, int BackgroundId) : IEvent;

    protected override void Init()
    {
        base.Init();
        // Without definitions the lists stay empty and the steppers get no rows, so the selected
        // ids read 0.
        if (DefinitionsModel is not { } definitions)
        {
            return;
        }

        var rows = definitions.GuildEmblemsDefModel.GetDefinitions();
        // The type text decides the list. A row with any other type lands in none of them and
        // cannot be chosen here.
        _symbolList = rows.Where(r => r.type == "symbol").ToList();
        _borderList = rows.Where(r => r.type == "border").ToList();
        _backgroundList = rows.Where(r => r.type == "background").ToList();
        SymbolPart?.SetData(_symbolList, GuildEmblemIcon?.EmblemSymbol, null);
        // The border has two supporter images, so its stepper paints both with the same sprite.
        BorderPart?.SetData(_borderList, GuildEmblemIcon?.EmblemBorder, GuildEmblemIcon?.EmblemBorder2);
        BackgroundPart?.SetData(_backgroundList, GuildEmblemIcon?.EmblemBackground, null);
        foreach (var part in new[] { SymbolPart, BorderPart, BackgroundPart })
        {
            if (part != null)
            {
                part.IndexChanged += RedrawCells;
            }
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // The two events share a short name but differ in type: the first comes from touching a
        // stepper and selects its kind, the second from touching an emblem cell and selects a row.
        EventAggregator?.Register<EmblemPartBehaviour.OnEmblemPartClickedEvent>(OnEmblemPartClicked, HandlerPriority.Normal);
        EventAggregator?.Register<GuildEmblemIconBehaviour.OnEmblemPartClickedEvent>(OnEmblemClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<EmblemPartBehaviour.OnEmblemPartClickedEvent>(OnEmblemPartClicked);
        EventAggregator?.Unregister<GuildEmblemIconBehaviour.OnEmblemPartClickedEvent>(OnEmblemClicked);
    }

    /// <summary>
    /// Ignores the argument, so the editor closes without animation whatever the caller asks.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        GuildName.Put(properties?.Name ?? "");
        // Resets the preview to placeholders first, because a stepper that finds no sprite leaves
        // the image alone and the last opening's part would remain. The icon's own ids stay 0
        // afterwards, as the steppers set only sprites.
        GuildEmblemIcon?.Draw(0, 0, 0);
        // An id of 0 or one without a row becomes index 0. Opening with an unknown symbol and
        // accepting at once therefore returns the first symbol's id, not the one passed in.
        SymbolPart?.SetIndex(IndexOf(_symbolList, properties?.SymbolId ?? 0));
        BorderPart?.SetIndex(IndexOf(_borderList, properties?.BorderId ?? 0));
        BackgroundPart?.SetIndex(IndexOf(_backgroundList, properties?.BackgroundId ?? 0));
        SymbolPart?.ActivePanel?.SetActive(true);
        // Comes after the steppers are set, so the cells are marked from the new rows.
        ShowKind(_symbolList);
    }

    public int GetIndexOfSymbol(int id) => IndexOf(_symbolList, id);

    public int GetIndexOfBorder(int id) => IndexOf(_borderList, id);

    public int GetIndexOfBackground(int id) => IndexOf(_backgroundList, id);

    public void OnRandomizeClicked()
    {
        foreach (var part in new[] { SymbolPart, BorderPart, BackgroundPart })
        {
            if (part is { Count: > 0 })
            {
                // The upper bound is exclusive: a Count of 5 gives 0 to 4. Parts without rows are
                // skipped, since there is nothing to pick.
                part.SetIndex(Random.Shared.Next(0, part.Count));
            }
        }
    }

    public void OnAcceptClicked()
    {
        // The ids are read from the steppers and not from the preview icon, whose own ids are 0
        // here.
        EventAggregator?.Trigger(new EmblemAcceptedEvent(SymbolPart?.GetId() ?? 0, BorderPart?.GetId() ?? 0, BackgroundPart?.GetId() ?? 0));
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Closes without an event, so listeners hear of no new choice.
    /// </summary>
    public void OnDiscardClicked() => OnCloseButtonClicked();

    private void OnEmblemPartClicked(EmblemPartBehaviour.OnEmblemPartClickedEvent e)
    {
        if (!IsActive)
        {
            return;
        }

        // Goes through the three kinds on each touch, so that selecting one also unselects the
        // other two.
        var parts = new[] { (EmblemPart.Symbol, SymbolPart, _symbolList), (EmblemPart.Border, BorderPart, _borderList), (EmblemPart.Background, BackgroundPart, _backgroundList) };
        foreach (var (kind, part, list) in parts)
        {
            if (kind == e.EmblemPart)
            {
                part?.Activate();
                ShowKind(list);
            }
            else
            {
                part?.UnActivate();
            }
        }
    }

    /// <summary>A grid cell reports its own kind's id and 0 for the others.</summary>
    private void OnEmblemClicked(GuildEmblemIconBehaviour.OnEmblemPartClickedEvent e)
    {
        // Other emblem widgets can raise this same event, so it counts only while the editor is
        // active.
        if (!IsActive)
        {
            return;
        }

        // A cell for symbol 7 reports 7, 0, 0, so only the symbol stepper moves and the other two
        // parts keep their rows. SetIndex then repaints the preview and moves the mark.
        if (e.BackgroundId != 0)
        {
            BackgroundPart?.SetIndex(IndexOf(_backgroundList, e.BackgroundId));
        }

        if (e.SymbolId != 0)
        {
            SymbolPart?.SetIndex(IndexOf(_symbolList, e.SymbolId));
        }

        if (e.BorderId != 0)
        {
            BorderPart?.SetIndex(IndexOf(_borderList, e.BorderId));
        }
    }

    private void ShowKind(List<GuildEmblemDefData> list)
    {
        _shown = list;
        RedrawCells();
    }

    private void RedrawCells()
    {
        // The cells are reused: cell i shows row i, and cells past the end of the list are
        // switched off.
        for (var i = 0; i < Cells.Count; i++)
        {
            var shown = i < _shown.Count;
            Cells[i].Owner.SetActive(shown);
            if (shown)
            {
                var row = _shown[i];
                // The mark is worked out afresh on each redraw from the stepper of the row's kind,
                // so no separate selection has to be kept in step.
                var mark = row.type switch { "symbol" => SelectedSymbol, "border" => SelectedBorder, "background" => SelectedBackground, _ => 0 };
                Cells[i].Draw(row, mark == row.def_id);
            }
        }
    }

    /// <summary>The first row with that id; 0 when there is none, so id 0 selects the first row.</summary>
    private static int IndexOf(List<GuildEmblemDefData> list, int id)
    {
        var index = list.FindIndex(r => r.def_id == id);
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// What the opener passes in. Missing properties count as an empty name and ids of 0, which
    /// select the first rows.
    /// </summary>
    public sealed class OpenProperties : ScreenProperties
    {
        public string? Name { get; set; }

        public int SymbolId { get; set; }

        public int BorderId { get; set; }

        public int BackgroundId { get; set; }
    }
}

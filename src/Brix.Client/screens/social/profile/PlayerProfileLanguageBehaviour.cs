using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The language list panel: the enabled languages in their order (the guild-only ones too when it serves a guild),
/// the given one marked. A touched language closes the panel, is marked and is announced.
/// </summary>
public sealed class PlayerProfileLanguageBehaviour : Behaviour
{
    private readonly List<LanguageBehaviour> _cells = new();

    public SceneObject? Grid { get; set; }

    public ScreenKit? Kit { get; set; }

    public bool IsGuildPopup { get; set; }

    public IReadOnlyList<LanguageBehaviour> Cells => _cells;

    public sealed record LanguageSelected(LanguageDefData LanguageDefinition) : IEvent;

    /// <summary>Opens the list with the language of that code marked.</summary>
    public void Show(string? code)
    {
        if (Grid == null || Kit == null || DefinitionsModel is not { } definitions)
        {
            return;
        }

        foreach (var cell in _cells)
        {
            cell.Owner.Destroy(now: true);
        }

        _cells.Clear();
        foreach (var row in definitions.LanguagesDefModel.GetDefinitions().Where(l => l.enabled && (IsGuildPopup || !l.guild_only)).OrderBy(l => l.order))
        {
            _cells.Add(Cell(Kit, Grid, row, row.code == code));
        }

        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<LanguageBehaviour.ChangeLanguageClickedEvent>(OnChangeLanguageClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<LanguageBehaviour.ChangeLanguageClickedEvent>(OnChangeLanguageClicked);
    }

    private void OnChangeLanguageClicked(LanguageBehaviour.ChangeLanguageClickedEvent e)
    {
        // Only a touch in this open list counts; another list's cells raise the same event.
        if (!Owner.ActiveInHierarchy || !_cells.Exists(c => c.Definition == e.LanguageDefData))
        {
            return;
        }

        Hide();
        foreach (var cell in _cells)
        {
            cell.SetSelected(cell.Definition == e.LanguageDefData);
        }

        EventAggregator?.Trigger(new LanguageSelected(e.LanguageDefData));
    }

    private static LanguageBehaviour Cell(ScreenKit kit, SceneObject grid, LanguageDefData row, bool selected)
    {
        var size = new Vector2(300, 84);
        var button = kit.Button(grid, "Language" + row.code, row.name, ScreenKit.ButtonColour.Blue, size);
        var highlight = kit.Picture(new SceneObject("Highlight", button.Owner, rect: true).Fill(-20), kit.Widget("GlowWhite"), ScreenKit.TextGold);
        highlight.RaycastTarget = false;
        // Behind the button's face, so the mark rims the one in use without covering its name.
        highlight.Owner.SetAsFirstSibling();
        var flag = kit.Icon(button.Owner, "Flag", null, new Vector2(56, 56));
        flag.Owner.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(14, 0));
        var cell = button.Owner.AddComponent<LanguageBehaviour>();
        cell.LanguageNameText = button.Text;
        cell.LanguageFlag = flag;
        cell.HighlightPanel = highlight.Owner;
        cell.FlagSprites = name => kit.Sprite("icons/flags", name);
        cell.SetData(row, selected);
        button.OnClickEvent.AddListener(cell.OnLanguageClicked);
        return cell;
    }
}

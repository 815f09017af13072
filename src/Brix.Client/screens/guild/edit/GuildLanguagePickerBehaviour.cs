using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// A panel of language buttons for the guild screens: "all languages" first, then the enabled languages in their
/// order, the current one marked. A choice is announced with the picker that made it, so two pickers never mix.
/// </summary>
public sealed class GuildLanguagePickerBehaviour : Behaviour
{
    private readonly List<(string Code, TextButtonElement Button)> _cells = new();

    public SceneObject? Grid { get; set; }

    public ScreenKit? Kit { get; set; }

    public IReadOnlyList<string> Choices => _cells.ConvertAll(c => c.Code);

    public sealed record LanguageSelected(GuildLanguagePickerBehaviour Picker, string Code) : IEvent;

    /// <summary>The language's name; the global code reads "all languages", an unknown code itself.</summary>
    public static string LanguageName(Behaviour screen, string code)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (code == EditGuildBehaviour.GlobalLanguage)
        {
            return screen.Translate("GLD301") ?? code;
        }

        return screen.DefinitionsModel?.LanguagesDefModel.GetDefinitionByCode(code)?.name ?? code;
    }

    public void Show(string current)
    {
        if (Grid == null || Kit == null || DefinitionsModel is not { } definitions)
        {
            return;
        }

        foreach (var (_, button) in _cells)
        {
            button.Owner.Destroy(now: true);
        }

        _cells.Clear();
        var codes = new List<string> { EditGuildBehaviour.GlobalLanguage };
        codes.AddRange(definitions.LanguagesDefModel.GetDefinitions().Where(l => l.enabled).OrderBy(l => l.order).Select(l => l.code));
        foreach (var code in codes)
        {
            var chosen = code;
            var button = Kit.Button(Grid, "Language" + code, LanguageName(this, code), code == current ? ScreenKit.ButtonColour.Green : ScreenKit.ButtonColour.Blue, new System.Numerics.Vector2(300, 80));
            button.OnClickEvent.AddListener(_ => EventAggregator?.Trigger(new LanguageSelected(this, chosen)));
            _cells.Add((code, button));
        }

        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);
}

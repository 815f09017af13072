using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>Skill names and tooltips as the hero screens show them, filled by the fight code's tooltip builder.</summary>
public static class SkillTexts
{
    public static string Name(Behaviour screen, SkillDefData skill) => screen.TranslateName(skill.name);

    /// <summary>The filled tooltip in the current language; the raw code without translations.</summary>
    public static string Tooltip(Behaviour screen, SkillDefData skill)
    {
        if (screen.PresentationContext is not { Localization: { } localization } context)
        {
            return skill.tooltip;
        }

        // Filled tooltips are cached per language, named by its dictionary's path.
        return Tooltip(context.GameContext.DefinitionsModel, localization, "Localization/" + context.ChooseLanguage() + "/game", skill);
    }

    /// <summary>The filled tooltip; the sheets' tooltips are plain English where they are no text code.</summary>
    public static string Tooltip(DefinitionsModel definitions, ILocalization localization, string languagePath, SkillDefData skill) =>
        definitions.SkillsDefModel.GetTooltip(skill, localization is App.Localization.Localization full ? full.SheetTexts : localization, languagePath);
}

using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The card of a boss before its fight: the animated figure with its weapon, element, level and stars over it, the
/// long name under it, the skills two by two beside it and under them the weapon's special skill and name. The
/// dungeon's and the guild boss's enter-fight popups both show their boss on it.
/// </summary>
public sealed class BossCard : Behaviour
{
    /// <summary>Skill icons the card holds; the boss rows show at most this many skills.</summary>
    public const int SkillIcons = 6;

    public static readonly Vector2 Size = new(720, 620);

    public HeroUIContainer? HeroUiContainer { get; set; }

    public Image? ElementImage { get; set; }

    public Label? BossLevel { get; set; }

    public Label? HeroLongName { get; set; }

    public StarsBehaviour? StarsBehaviour { get; set; }

    /// <summary>The boss weapon's special skill.</summary>
    public SkillIconBehaviour? WeaponSkillIconBehaviour { get; set; }

    public Label? WeaponLongName { get; set; }

    /// <summary>The boss weapon's panel, hidden for a boss without one.</summary>
    public SceneObject? WeaponPanel { get; set; }

    /// <summary>Said in place of the skill icons of a boss without skills to show.</summary>
    public Label? NoSkillsText { get; set; }

    /// <summary>The boss's skill icons, in their order on the card.</summary>
    public List<SkillIconBehaviour> HeroSkillIcons { get; } = new();

    /// <summary>Where the skill icons take their pictures from.</summary>
    public App.Assets.SimpleAssetModel? Assets { get; set; }

    public ScreenKit? Kit { get; set; }

    /// <summary>The hero the figure shows.</summary>
    public HeroData? ShownBoss { get; private set; }

    /// <summary>
    /// Shows the boss of <paramref name="row"/>: <paramref name="fighter"/> is the enemy as the fight fields it (its
    /// level, stars, skills and weapon; none when the team lacks it), <paramref name="figure"/> the hero the figure
    /// plays. Nothing but the figure's place is shown without a row.
    /// </summary>
    public void Show(HeroDefData? row, IHeroDataReadOnly? fighter, HeroData? figure, int level, float depth)
    {
        HeroUiContainer?.Owner.SetActive(row != null);
        BossLevel?.Owner.SetActive(row != null);
        HeroLongName?.Owner.SetActive(row != null);
        ElementImage?.Owner.SetActive(row != null);
        if (row == null)
        {
            return;
        }

        BossLevel.PutText((fighter?.GetLevel() ?? level).ToString(CultureInfo.InvariantCulture));
        HeroLongName.PutText(TranslateName(row.name));
        ShowFigure(figure);
        StarsBehaviour?.ShowStars(fighter?.GetStars() ?? ShownBoss?.GetStars() ?? row.stars, false);
        DrawSkills(fighter ?? ShownBoss, depth);

        var element = DefinitionsModel?.ElementDefModel.GetDefinition(fighter?.ElementString ?? row.element, true, false);
        ElementImage?.Owner.SetActive(element != null);
        if (ElementImage != null && element != null && Kit != null)
        {
            ElementImage.Sprite = Kit.Sprite("icons/elements", element.full) ?? ElementImage.Sprite;
        }
    }

    /// <summary>Takes the figure down, as a closing popup does.</summary>
    public void HideFigure() => HeroUiContainer?.HideHero();

    private void DrawSkills(IHeroDataReadOnly? hero, float depth)
    {
        var skills = hero?.Skills.Where(s => s.show_in_ui).OrderBy(s => s.level_required).ToList() ?? [];
        for (var i = 0; i < HeroSkillIcons.Count; i++)
        {
            if (i < skills.Count)
            {
                HeroSkillIcons[i].SetData(skills[i], false, false, Assets, depth);
            }
            else
            {
                HeroSkillIcons[i].Hide();
            }
        }

        NoSkillsText?.Owner.SetActive(skills.Count == 0);
        var weapon = hero?.WeaponData;
        WeaponSkillIconBehaviour?.Hide();
        WeaponPanel?.SetActive(weapon != null);
        WeaponLongName?.Owner.SetActive(weapon != null);
        if (weapon == null)
        {
            return;
        }

        if (weapon.SpecialSkill is { } special)
        {
            WeaponSkillIconBehaviour?.SetData(special, true, false, Assets, depth);
        }

        WeaponLongName.PutText(TranslateName(weapon.Definition.name));
    }

    // The figure plays its idle in the boss's element look with the weapon it fights with; a tap makes it attack.
    private void ShowFigure(HeroData? hero)
    {
        ShownBoss = hero;
        if (HeroUiContainer is not { } figure)
        {
            return;
        }

        figure.HideHero();
        figure.ShowHero(hero, false, UnitAnimatorType.Elemental, true, 0);
        figure.SetScale(figure.ScaleToFit(figure.Owner.Rect!.Height), 0);
    }

    /// <summary>The card on <paramref name="card"/>: the boss at the left, its skills and weapon at the right.</summary>
    public static BossCard Build(SceneObject card, HeroScreenServices s)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(s);
        var kit = s.Kit;
        kit.Picture(card, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var view = card.AddComponent<BossCard>();
        view.Kit = kit;
        view.Assets = s.Assets;
        BuildBoss(new SceneObject("Boss", card, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, Size.Y)), s, view);
        BuildSkills(new SceneObject("Skills", card, rect: true).At(new Vector2(1, 0.5f), new Vector2(300, Size.Y)), s, view);
        return view;
    }

    // The boss stands on the card's floor above its name, playing its idle, with its element, level and stars over it.
    private static void BuildBoss(SceneObject boss, HeroScreenServices s, BossCard view)
    {
        var kit = s.Kit;
        // The figure's box reaches from its feet to just under the stars (a crown stands above a rig's height), so a tall boss shrinks rather than covering them.
        var figure = new SceneObject("HeroUiContainer", boss, rect: true).At(new Vector2(0.5f, 0), new Vector2(360, Size.Y - 116 - 44 - 190 - 20), new Vector2(0, 190));
        figure.Rect!.Pivot = new Vector2(0.5f, 0);
        view.HeroUiContainer = figure.AddComponent<HeroUIContainer>();
        view.HeroUiContainer.Art = s.Art;
        view.HeroUiContainer.DefaultScale = 1.6f;
        view.ElementImage = kit.Icon(boss, "ElementImage", null, new Vector2(80, 80));
        view.ElementImage.Owner.At(new Vector2(0, 1), new Vector2(80, 80), new Vector2(24, -24));
        view.BossLevel = kit.Title(new SceneObject("BossLevel", boss, rect: true).At(new Vector2(1, 1), new Vector2(96, 70), new Vector2(-20, -28)), string.Empty, 40, alignment: Brix.Engine.Text.TextAlignment.MiddleLeft);
        // A bare number over the card reads as a stray count: the level carries the caption levels have elsewhere.
        var caption = new SceneObject("LevelCaption", view.BossLevel.Owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(76, 70), new Vector2(-80, 0));
        ScreenKit.Translated(kit.Title(caption, "Lv.", 32, alignment: Brix.Engine.Text.TextAlignment.MiddleRight), "ADS036");
        view.StarsBehaviour = s.Widgets.LargeStars(boss, 44);
        view.StarsBehaviour.Owner.At(new Vector2(0.5f, 1), new Vector2(260, 44), new Vector2(0, -116));
        // A long name shrinks to the card's width rather than running past it.
        view.HeroLongName = kit.Title(new SceneObject("HeroLongName", boss, rect: true).Bottom(new Vector2(400, 70), up: 110), string.Empty, 36).FitName();
    }

    // The boss's skills two by two, and under them the weapon it fights with: its special skill and its name.
    private static void BuildSkills(SceneObject column, HeroScreenServices s, BossCard view)
    {
        var kit = s.Kit;
        var grid = new SceneObject("HeroSkillsContainer", column, rect: true).Top(new Vector2(240, 350), down: 20);
        for (var i = 0; i < SkillIcons; i++)
        {
            var icon = Squads.EnemySquadLayout.SkillIcon(grid, s, "Skill" + i, 100);
            icon.Owner.At(new Vector2(i % 2, 1), new Vector2(100, 100), new Vector2(i % 2 == 0 ? 10 : -10, -(i / 2) * 118));
            view.HeroSkillIcons.Add(icon);
        }

        view.NoSkillsText = kit.Text(new SceneObject("NoSkills", grid, rect: true).Fill(10), s.Text("SQD017"), 28, ScreenKit.TextLight);
        var weapon = new SceneObject("Weapon", column, rect: true).Bottom(new Vector2(280, 220), up: 20);
        kit.Picture(weapon, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        view.WeaponPanel = weapon;
        view.WeaponSkillIconBehaviour = Squads.EnemySquadLayout.SkillIcon(weapon, s, "WeaponSkillIconBehaviour", 100);
        view.WeaponSkillIconBehaviour.Owner.Top(new Vector2(100, 100), down: 20);
        view.WeaponLongName = kit.Title(new SceneObject("WeaponLongName", weapon, rect: true).Bottom(new Vector2(260, 80), up: 12), string.Empty, 28, ScreenKit.TextDark).FitName();
    }
}

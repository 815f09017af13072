using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// One kind of first find in the new-loot popup: its title, its kind, what it is for on the right, and on the
/// left where more comes from, as one text or as a list of lines.
/// </summary>
public abstract class NewLootDetail : Behaviour
{
    public Label? TitleText { get; set; }

    public Label? TypeText { get; set; }

    public Label? RightInfoText { get; set; }

    public Label? LeftInfoText { get; set; }

    public Label[] LeftInfoList { get; set; } = [];

    public SceneObject? LeftPanel { get; set; }

    public SceneObject? LeftListPanel { get; set; }

    public Image? Icon { get; set; }

    public ScreenKit? Kit { get; set; }

    public NewLootDefData? Definition { get; private set; }

    protected IGameContext? Game => PresentationContext?.GameContext;

    public void Show(NewLoot loot)
    {
        Definition = loot.Definition;
        Owner.SetActive(true);
        LeftListPanel?.SetActive(false);
        LeftPanel?.SetActive(true);
        var row = loot.Definition;
        TypeText.Put(row == null ? string.Empty : Translate(row.type_name) ?? row.type_name);
        RightInfoText.Put(row == null ? string.Empty : Translate(row.right_info) ?? row.right_info);
        LeftInfoText.Put(string.Empty);
        Draw(loot.Reward);
    }

    protected abstract void Draw(Reward reward);

    /// <summary>The row's left text, or its comma-separated codes one per line: lines beyond the fields are dropped.</summary>
    protected void DrawLeft(bool allowList)
    {
        if (Definition is not { } row)
        {
            return;
        }

        if (!allowList || !row.left_info_is_list)
        {
            LeftInfoText.Put(row.left_info.Length == 0 ? string.Empty : Translate(row.left_info) ?? row.left_info);
            return;
        }

        var codes = row.left_info.Split(',');
        for (var i = 0; i < LeftInfoList.Length; i++)
        {
            var shown = i < codes.Length;
            LeftInfoList[i].Owner.SetActive(shown);
            if (shown)
            {
                LeftInfoList[i].Text = Translate(codes[i].Trim()) ?? codes[i];
            }
        }

        LeftPanel?.SetActive(false);
        LeftListPanel?.SetActive(true);
    }

    protected void PutIcon(Sprite? sprite)
    {
        if (Icon != null)
        {
            Icon.Sprite = sprite;
        }
    }
}

/// <summary>A first currency: its plural name and picture.</summary>
public sealed class NewLootCurrencies : NewLootDetail
{
    protected override void Draw(Reward reward)
    {
        var definitions = Game?.DefinitionsModel;
        var currency = definitions?.CurrencyDefModel.GetDefinitions().FirstOrDefault(c => c.id == Definition?.type_id)
            ?? definitions?.CurrencyDefModel.GetDefinition(reward.TypeId, true, false);
        TitleText.Put(currency == null ? string.Empty : Translate(currency.name_plural) ?? currency.name_plural);
        PutIcon(currency == null ? null : Kit?.CurrencyIcon(currency.icon));
        DrawLeft(true);
    }
}

/// <summary>The first shards ever: the shard's title and its hero's picture.</summary>
public sealed class NewLootFragments : NewLootDetail
{
    protected override void Draw(Reward reward)
    {
        var row = Game?.DefinitionsModel.ShardsDefModel.GetDefinition(reward.TypeId, true, false);
        TitleText.Put(row == null ? string.Empty : Translate(row.name) ?? row.name);
        PutIcon(row == null ? null : Kit?.Sprite("icons/portraits", row.sprite));
        DrawLeft(true);
    }
}

/// <summary>The first piece of a gear type: its name at its level and its picture.</summary>
public sealed class NewLootItems : NewLootDetail
{
    protected override void Draw(Reward reward)
    {
        var row = Game?.DefinitionsModel.ItemDefModel.GetDefinition(reward.TypeId, true, false);
        TitleText.Put(row == null ? string.Empty : Translate(row.name, row.level) ?? row.name);
        PutIcon(row == null || Kit == null ? null : Kit.Sprite("icons/" + (row.sprite_atlas.Length == 0 ? "items" : row.sprite_atlas), row.icon));
        DrawLeft(false);
    }
}

/// <summary>The first weapon of a kind: its name, quality, picture and the class that wields it.</summary>
public sealed class NewLootWeapon : NewLootDetail
{
    public Label? ProfessionText { get; set; }

    public Image? ProfessionImage { get; set; }

    /// <summary>Lines of the stat list: the five basic stats a weapon can show and its two bonuses.</summary>
    public const int StatLines = 7;

    // The kind's caption names the quality after it, in brackets: "New weapon (Rare)".
    public const string CaptionCode = "ITM005";

    public static string QualityCode(WeaponQualityType quality) => quality switch
    {
        WeaponQualityType.Common => "NLT010",
        WeaponQualityType.Rare => "NLT011",
        WeaponQualityType.Epic => "NLT012",
        WeaponQualityType.Legendary => "NLT013",
        _ => string.Empty,
    };

    protected override void Draw(Reward reward)
    {
        if (Game is not GameContext game)
        {
            return;
        }

        var weapon = game.WeaponModel.CreateNewWeaponData(reward.TypeId, Math.Max(1, reward.Level));
        TitleText.Put(Translate(weapon.GetName()) ?? weapon.GetName());
        var code = QualityCode(weapon.WeaponQualityType);
        var quality = code.Length == 0 ? string.Empty : Translate(code) ?? code;
        var kind = Definition == null ? string.Empty : Translate(Definition.type_name) ?? Definition.type_name;
        TypeText.Put(quality.Length == 0 ? kind : Translate(CaptionCode, kind, quality) ?? kind + " (" + quality + ")");
        PutIcon(Kit?.Sprite("icons/weapons", weapon.GetIcon()));
        var profession = game.DefinitionsModel.ProfessionsDefModel.GetDefinition(weapon.GetWeaponProfession().ToString(), true, false);
        ProfessionText.Put(profession == null ? string.Empty : Translate(profession.name) ?? profession.name);
        if (ProfessionImage != null)
        {
            ProfessionImage.Sprite = profession == null ? null : Kit?.Sprite("icons/professions", profession.icon_asset);
        }

        DrawLeft(false);
        DrawStats(game.WeaponModel.GetWeaponStats(weapon, weapon.GetLevel()).Where(st => st.Definition != null).ToList());
    }

    // The weapon's stats at its level take the left side, one per line.
    private void DrawStats(List<StatData> stats)
    {
        for (var i = 0; i < LeftInfoList.Length; i++)
        {
            var shown = i < stats.Count;
            LeftInfoList[i].Owner.SetActive(shown);
            if (shown)
            {
                var stat = stats[i];
                var value = string.IsNullOrEmpty(stat.TextValue) ? Brix.Client.Screens.Weapons.StatText.Value(stat) : Translate(stat.TextValue) ?? stat.TextValue;
                LeftInfoList[i].Text = (Translate(stat.Definition.name) ?? stat.Definition.name) + "  " + value;
            }
        }

        LeftPanel?.SetActive(stats.Count == 0);
        LeftListPanel?.SetActive(stats.Count > 0);
    }
}

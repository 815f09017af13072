using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>The popup "VIPInfo": every VIP level with the points it costs and its main benefits; the player's level is marked.</summary>
public sealed class VIPInfoBehaviour : PopupBehaviour<ScreenProperties>
{
    /// <summary>One card per level, in sheet order: title, cost and benefit lines.</summary>
    public List<Label> Titles { get; } = new();

    public List<Label> Costs { get; } = new();

    public List<Label> Benefits { get; } = new();

    public List<Image> Frames { get; } = new();

    public override PopupId PopupId => Popup.VIPInfo;

    protected override bool IsFromPrefab => true;

    // Listeners are wired on every copy of the template: a listener set on the template would act on the template.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (GameContext is not { } context)
        {
            return;
        }

        var game = ShopGame.Of(context);
        // Level 0 has no card: a player without VIP sees none marked.
        var rows = game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level >= 1).OrderBy(r => r.level).ToList();
        for (var i = 0; i < Titles.Count; i++)
        {
            var shown = i < rows.Count;
            Titles[i].Owner.Parent?.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var row = rows[i];
            Titles[i].Text = Translate("VIP010", row.level) ?? string.Empty;
            Costs[i].Text = Translate("VIP026", Brix.Core.Framework.NumberFormatter.ToFormattedString(row.vip_xp)) ?? string.Empty;
            Benefits[i].Text = string.Join("\n", BenefitLines(this, game.DefinitionsModel.VIPPermaBenefits.GetDefinition(row.id!, true, false), game.DefinitionsModel));
            Frames[i].Colour = row.level == game.VIPModelFull.CurrentLevel ? Brix.Engine.Mathematics.Rgba.FromBytes(255, 180, 70) : Brix.Engine.Mathematics.Rgba.White;
        }
    }

    /// <summary>
    /// The benefit lines of a level's row, as the level cards show them: the gains a level gives at all, then the
    /// offline time added to the base and the whole of it, the offline loot time over level 0's and the whole of it.
    /// </summary>
    internal static IEnumerable<string> BenefitLines(Behaviour owner, VIPPermaBenefitDefData? row, DefinitionsModel definitions)
    {
        if (row == null)
        {
            yield break;
        }

        var baseOfflineSeconds = definitions.ConstantDefModel.Constants.offline_duration_max;
        var levelZero = definitions.VIP.GetDefinitions().FirstOrDefault(r => r.level == 0);
        var baseLootSeconds = levelZero?.id is { } zeroId ? definitions.VIPPermaBenefits.GetDefinition(zeroId, false, false)?.offlineloottime ?? 0 : 0;

        foreach (var (code, value) in new[] { ("VIP020", row.goldgain), ("VIP021", row.xpgain), ("VIP022", row.herostorage) })
        {
            if (value >= 1)
            {
                yield return owner.Translate(code, value) ?? string.Empty;
            }
        }

        if (row.offlinetime != 0)
        {
            yield return owner.Translate("VIP023", row.offlinetime / 3600, (row.offlinetime / 3600) + (baseOfflineSeconds / 3600)) ?? string.Empty;
        }

        if (row.offlineloottime != 0)
        {
            yield return owner.Translate("VIP032", (row.offlineloottime / 3600) - (baseLootSeconds / 3600), row.offlineloottime / 3600) ?? string.Empty;
        }

        if (row.skip)
        {
            yield return owner.Translate("VIP024") ?? string.Empty;
        }

        if (row.energybar)
        {
            yield return owner.Translate("VIP025") ?? string.Empty;
        }
    }
}

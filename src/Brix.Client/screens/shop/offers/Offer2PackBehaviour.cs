using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// A pack that puts its first reward forward, with the pack's picture and a title naming that reward, and lists
/// the others beside it behind a bonus mark; a pack of one reward is the narrow card alone.
/// </summary>
public sealed class Offer2PackBehaviour : OfferPackWidget
{
    public const float NarrowWidth = 500;
    public const float WideWidth = 725;

    private int _sortingOrder;
    private Reward? _mainReward;

    public RewardSlotsRow? RewardsContent { get; set; }

    public Label? PackTitle { get; set; }

    public Image? PackIcon { get; set; }

    /// <summary>Shown beside the further rewards of a pack with more than one.</summary>
    public SceneObject? Bonus { get; set; }

    /// <summary>Finds the picture a pack row names.</summary>
    public Func<string, Sprite?>? IconLookup { get; set; }

    public Reward? MainReward => _mainReward;

    public int SortingOrder => _sortingOrder;

    /// <summary>The forward reward's detail, read only.</summary>
    public void OnClickedMainItem()
    {
        if (_mainReward is { } reward)
        {
            PresentationContext?.Tooltips.ShowTooltip(reward, 0);
        }
    }

    protected override void ShowRewards(GameContext game, IPackDataReadOnly pack, int sortingOrder)
    {
        _sortingOrder = sortingOrder;
        ShowIcon(pack.DefData.icon);
        var rewards = pack.GetRewards(game.RewardsModel).ToList();
        _mainReward = rewards.Count > 0 ? rewards[0] : null;
        var several = rewards.Count > 1;
        Bonus?.SetActive(several);
        if (Owner.Rect is { } rect)
        {
            rect.SizeDelta = new Vector2(several ? WideWidth : NarrowWidth, rect.SizeDelta.Y);
        }

        PackTitle.Put(_mainReward is { } main ? Title(game.DefinitionsModel, main) : string.Empty);
        RewardsContent?.Show(game, rewards.Skip(1));
        OfferRewardSlots.FitToCells(RewardsContent, OfferScreens.RewardCell);
        foreach (var canvas in Owner.GetComponentsInChildren<Canvas>(true))
        {
            canvas.SortingOrder += sortingOrder;
        }
    }

    protected override void Init()
    {
        base.Init();
        RewardsContent = OfferRewardSlots.Rebind(RewardsContent, Owner);
    }

    private string Title(DefinitionsModel definitions, Reward main)
    {
        var amount = NumberFormatter.ToFormattedString(main.Amount);
        return main.RewardType switch
        {
            RewardType.Currencies when definitions.CurrencyDefModel.GetDefinition(main.TypeId, true, false) is { } row => amount + " " + (Translate(row.name_plural) ?? row.name_plural),
            RewardType.Shards when definitions.ShardsDefModel.GetDefinition(main.TypeId, true, false) is { } row => amount + " " + (Translate("CSN227", row.stars) ?? string.Empty),
            _ => string.Empty,
        };
    }

    // A pack row without a picture, or naming one the game lacks, shows none rather than an empty frame.
    private void ShowIcon(string? icon)
    {
        if (PackIcon == null)
        {
            return;
        }

        PackIcon.Owner.SetActive(false);
        if (!string.IsNullOrEmpty(icon) && IconLookup?.Invoke(icon) is { } sprite)
        {
            PackIcon.Sprite = sprite;
            PackIcon.Owner.SetActive(true);
        }
    }
}

using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The reward slot of heroes: an unowned hero's tile at the reward's level and the amount below it ("1x").</summary>
public sealed class HeroRewardSlot : Behaviour, ITemplatedRewardSlot
{
    [NotCopied] private long _amount;
    [NotCopied] private HeroIcon? _heroIcon;

    /// <summary>Where the slot's tile is placed.</summary>
    public SceneObject? Container { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject GameObject => Owner;

    public HeroIcon? HeroIcon => _heroIcon;

    public Transform? IconTransform => _heroIcon?.Icon?.Transform;

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            AmountText?.Text = NumberFormatter.ToFormattedString(value) + "x";
        }
    }

    public void SetReward(Reward reward, PopupId parentPopup)
    {
        // A reward of a hero the sheet does not hold is a definitions error.
        _ = DefinitionsModel?.HeroDefModel.GetDefinition(reward.TypeId, false, true) ?? throw new InvalidOperationException("no hero " + reward.TypeId);
        var hero = (GameContext as GameContext)?.HeroModel.CreateNewHeroData(reward.TypeId, Math.Max(1, reward.Level), 0);
        _heroIcon ??= Owner.Host.Templates.Instantiate(Heroes.HeroIcon.Template, Container ?? Owner)?.GetComponent<HeroIcon>();
        _heroIcon?.SetHeroData(hero, parentPopup, false, null, string.Empty, false);
        Amount = reward.Amount;
    }

    public void GreyScale(bool on)
    {
        _heroIcon?.GreyScale(on);
        AmountText?.Owner.SetActive(!on);
    }

    public void ReturnToPool()
    {
        GreyScale(false);
        _heroIcon?.ReturnToPool();
        _heroIcon = null;
        Owner.Destroy();
    }

    /// <summary>Registers the slot as the heroes' reward slot template once per host (the hero tile must be registered).</summary>
    public static void Register(EngineHost host, ScreenKit kit)
    {
        var name = RewardIconModel.TemplateName(RewardType.Heroes);
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, root => Build(root, kit), rect: true);
        }
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        var tile = new Vector2(HeroWidgets.TileSize, HeroWidgets.TileSize);
        root.Centre(new Vector2(tile.X, tile.Y + 44));
        kit.Picture(root, null, Rgba.Clear).RaycastTarget = false;
        var slot = root.AddComponent<HeroRewardSlot>();
        slot.Container = new SceneObject("Container", root, rect: true).Top(tile);
        slot.AmountText = kit.Title(new SceneObject("Amount", root, rect: true).BottomBand(40), "", 28);
    }
}

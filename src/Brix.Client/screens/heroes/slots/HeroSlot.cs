using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The hero entry of reward rows and offer contents: a pooled hero tile and the amount below it.</summary>
public sealed class HeroSlot : Behaviour, IRewardSlot
{
    public const string Template = "HeroSlot";

    [NotCopied] private long _amount;
    [NotCopied] private HeroIcon? _heroIcon;

    /// <summary>Where the tile is placed.</summary>
    public SceneObject? Container { get; set; }

    public Label? AmountText { get; set; }

    /// <summary>Where tiles come from and go back.</summary>
    public Pools? Pools { get; set; }

    public RewardType RewardType => RewardType.Heroes;

    public HeroIcon? HeroIcon => _heroIcon;

    public SceneObject GameObject => Owner;

    public Transform? IconTransform => _heroIcon?.Icon?.Transform;

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            SetAmount(value);
        }
    }

    /// <summary>Writes the amount as the number followed by "x".</summary>
    public void SetAmount(long amount) => AmountText?.Text = amount.ToString(CultureInfo.InvariantCulture) + "x";

    /// <summary>Fills the slot: a hero (its locks when it is one of the player's) or an empty tile without amount.</summary>
    public void SetHeroData(HeroData? heroData, long amount, PopupId popup, bool locked)
    {
        _amount = amount;
        _heroIcon ??= Pools?.Acquire<HeroIcon>(Container ?? Owner, changeParent: true);
        if (_heroIcon == null)
        {
            return;
        }

        if (heroData == null)
        {
            _heroIcon.SetHeroData(null, popup, false, null, string.Empty, false);
            _heroIcon.SetSlotLocked(locked);
            AmountText?.Text = string.Empty;
            return;
        }

        var locks = heroData.InstId != 0 ? HeroSlotLocks.Of(GameContext, heroData.InstId) : null;
        _heroIcon.SetHeroData(heroData, popup, false, locks, string.Empty, false);
        _heroIcon.SetSlotLocked(locked);
        if (string.IsNullOrEmpty(heroData.DefId))
        {
            AmountText?.Text = string.Empty;
        }
        else
        {
            SetAmount(amount);
        }
    }

    /// <summary>The slot's button: reports a click on its hero.</summary>
    public void OnClicked()
    {
        if (_heroIcon != null)
        {
            EventAggregator?.Trigger(new HeroIcon.OnClickedEvent { HeroIcon = _heroIcon, HeroData = _heroIcon.HeroData });
        }
    }

    public void GreyScale(bool on) => _heroIcon?.GreyScale(on);

    /// <summary>The tile goes back to the pools (its portrait at scale 1 again); the slot itself is destroyed.</summary>
    public void ReturnToPool()
    {
        if (_heroIcon != null)
        {
            if (_heroIcon.Icon is { } portrait)
            {
                Host.Tweens.KillTarget(portrait.Transform);
                portrait.Transform.LocalScale = System.Numerics.Vector3.One;
            }

            Pools?.Return(_heroIcon, changeParent: true);
            _heroIcon = null;
        }

        // Slots are made per reward row by the reward factory, like the currency slots, and end with it.
        Owner.Destroy();
    }

    protected override void Init()
    {
        base.Init();
        Owner.GetComponent<Button>()?.OnClick.AddListener(OnClicked);
    }
}

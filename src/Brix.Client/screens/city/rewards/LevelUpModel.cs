using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Turns player level-ups into the "LevelUpReward" popup; a caller that raises several levels at once caches
/// them and flushes them as one popup at the highest level with all rewards summed.
/// </summary>
public sealed class LevelUpModel : QuillModel<PresentationContext>
{
    // The live model of each presentation context, so screens beside the city (the campaign's loot) can cache.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<PresentationContext, LevelUpModel> Live = new();

    private readonly RewardsDictionary _rewards = new();
    private int _newLevel;
    private bool _cacheEnabled;

    public LevelUpModel(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>The model the city runs for this context, or null before the city has started.</summary>
    public static LevelUpModel? Of(PresentationContext context) => Live.TryGetValue(context, out var model) ? model : null;

    public override void Init()
    {
        base.Init();
        Live.AddOrUpdate(Context, this);
        Context.GameContext.EventAggregator.Register<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        Context.GameContext.EventAggregator.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp);
        if (Of(Context) == this)
        {
            Live.Remove(Context);
        }

        base.Dispose();
    }

    public void StartCache() => _cacheEnabled = true;

    public void FlushCache()
    {
        _cacheEnabled = false;
        if (_newLevel == 0)
        {
            return;
        }

        OpenLevelUpPopup(_newLevel, _rewards.ToList());
        _newLevel = 0;
        _rewards.Clear();
    }

    public void OpenLevelUpPopup(int newLevel, List<Reward> rewards) =>
        Context.PopupModel.OpenPopup(Popup.LevelUpReward, new LevelUpRewardBehaviour.LevelUpPopupProperties { NewLevel = newLevel, Rewards = rewards });

    private void OnLevelUp(PlayerModel.OnPlayerLevelUpEvent e)
    {
        if (!_cacheEnabled)
        {
            OpenLevelUpPopup(e.NewLevel, [e.Reward]);
            return;
        }

        _newLevel = Math.Max(_newLevel, e.NewLevel);
        _rewards.AddReward(e.Reward);
    }
}

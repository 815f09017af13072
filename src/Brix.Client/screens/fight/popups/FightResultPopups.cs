/*
 * Opens the victory or the defeat popup for a finished fight, packing the caller's data into that
 * popup's properties. The fights and both team lists pass through unchanged and later feed the
 * statistics, which pair them by index, so each side needs one hero list per fight.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The result popup of a single-stage fight: Victory with its rewards and a plain claim, or Defeat (never with the
/// enemy's icons). The options carry what a loop adds: ratings, a boss's damage, the elemental eyes.
/// </summary>
public static class FightResultPopups
{
    public static void Open(
        PopupModel? popups,
        bool won,
        RewardsDictionary? rewards,
        IReadOnlyList<FightData> fights,
        IReadOnlyList<List<IHeroDataReadOnly>> left,
        IReadOnlyList<List<IHeroDataReadOnly>> right,
        (PlayerDetailData? Left, PlayerDetailData? Right) players,
        FightLoop loop,
        string claimText,
        FightResultOptions? options = null)
    {
        // Without options the shared defaults apply: enemy icons on, rewards listed on defeat,
        // ratings hidden and boss values zero.
        var o = options ?? FightResultOptions.Default;
        if (won)
        {
            // Only this branch uses the loop and the claim text. A null popup model opens nothing.
            popups?.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties
            {
                Rewards = rewards,
                FightsData = fights,
                LeftTeams = left,
                RightTeams = right,
                LeftPlayer = players.Left,
                RightPlayer = players.Right,
                ShowDoubleClaim = false,
                ShowEnemyIcons = o.ShowEnemyIcons,
                ShowElementalEyesIcons = o.ShowElementalEyesIcons,
                EloPoints = o.EloPoints,
                ShowEloPoints = o.ShowEloPoints,
                BossEventDamage = o.BossEventDamage,
                BossRewardsCount = o.BossRewardsCount,
                Loop = loop,
                ButtonText = claimText,
                SquadFell = o.SquadFell,
                FromPrefab = true,
            });
            return;
        }

        // ShowEnemyIcons is left unset and so stays false. With RewardsOnDefeat off the rewards
        // become null, which makes DefeatBehaviour show its hints instead.
        popups?.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties
        {
            FightsData = fights,
            LeftTeams = left,
            RightTeams = right,
            LeftPlayer = players.Left,
            RightPlayer = players.Right,
            ShowElementalEyesIcons = o.ShowElementalEyesIcons,
            EloPoints = o.EloPoints,
            ShowEloPoints = o.ShowEloPoints,
            Rewards = o.RewardsOnDefeat ? rewards : null,
            FromPrefab = true,
        });
    }
}

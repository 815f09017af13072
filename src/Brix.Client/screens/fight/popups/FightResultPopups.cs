using Brix.Client.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The result popup of a single-stage fight: Victory with its rewards and a plain claim, or Defeat. The enemy
/// icons show on the victory unless <c>showEnemyIcons</c> is off; the defeat never shows them.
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
        bool showEnemyIcons = true)
    {
        if (won)
        {
            popups?.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties
            {
                Rewards = rewards,
                FightsData = fights,
                LeftTeams = left,
                RightTeams = right,
                LeftPlayer = players.Left,
                RightPlayer = players.Right,
                ShowDoubleClaim = false,
                ShowEnemyIcons = showEnemyIcons,
                Loop = loop,
                ButtonText = claimText,
                FromPrefab = true,
            });
            return;
        }

        popups?.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties
        {
            FightsData = fights,
            LeftTeams = left,
            RightTeams = right,
            LeftPlayer = players.Left,
            RightPlayer = players.Right,
            Rewards = rewards,
            FromPrefab = true,
        });
    }
}

using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>What the victory and defeat popups pass on to the statistics.</summary>
public interface IFightResultProperties
{
    IReadOnlyList<FightData> FightsData { get; }

    IReadOnlyList<List<IHeroDataReadOnly>> LeftTeams { get; }

    IReadOnlyList<List<IHeroDataReadOnly>> RightTeams { get; }

    PlayerDetailData? LeftPlayer { get; }

    PlayerDetailData? RightPlayer { get; }

    bool ShowEnemyIcons { get; }

    bool ShowElementalEyesIcons { get; }
}

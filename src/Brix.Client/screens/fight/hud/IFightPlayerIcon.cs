using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The avatar of one side's player over a fight between two players; the social screens supply the widget.</summary>
public interface IFightPlayerIcon
{
    void SetData(PlayerDetailData player);
}

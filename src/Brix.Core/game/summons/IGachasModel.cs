namespace QuillMoor.Game;

/// <summary>What the summon screens read of the machines.</summary>
public interface IGachasModel
{
    double SecondsToFreeGacha(Gacha gacha);

    bool CheckFreeGacha(Gacha gacha);

    Price GetPriceForOneGacha(Gacha gacha);

    Price GetPriceForTenGacha(Gacha gacha);
}

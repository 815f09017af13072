using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>One wave of one side: heroes and their fighter records, in two parallel lists.</summary>
public sealed class FightSquad
{
    public List<IHeroDataReadOnly> HeroDatas { get; } = new();

    public List<UnitData> UnitDatas { get; } = new();

    public void Add(IHeroDataReadOnly hero, UnitData unit)
    {
        HeroDatas.Add(hero);
        UnitDatas.Add(unit);
    }

    public void RemoveAt(int index)
    {
        HeroDatas.RemoveAt(index);
        UnitDatas.RemoveAt(index);
    }

    /// <summary>Removes the first hero with the same instance id; an error when none matches.</summary>
    public void Remove(IHeroDataReadOnly heroData)
    {
        var index = HeroDatas.FindIndex(h => h.InstId == heroData.InstId);
        if (index < 0)
        {
            throw new InvalidOperationException("Trying to remove HeroData from squad that is not there!");
        }

        RemoveAt(index);
    }

    public bool Contains(int instId) => HeroDatas.Exists(h => h.InstId == instId);

    /// <summary>Whether that very hero object is in the squad.</summary>
    public bool Contains(IHeroDataReadOnly heroData) => HeroDatas.Exists(h => ReferenceEquals(h, heroData));

    public UnitData? GetUnitData(int squadPositionIndex) => UnitDatas.Find(u => u.SquadPositionIndex == squadPositionIndex);

    public IHeroDataReadOnly? GetHeroData(int squadPositionIndex)
    {
        var index = UnitDatas.FindIndex(u => u.SquadPositionIndex == squadPositionIndex);
        return index < 0 ? null : HeroDatas[index];
    }

    public bool HasBoss() => HeroDatas.Exists(h => h.IsBoss);
}

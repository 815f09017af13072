/*
 * Shares an energy steal among the units the base area hit has collected in HitTargets. It runs
 * when the area is finished, before the damage sum is reported, and hands the caster exactly the
 * points taken.
 */
namespace QuillMoor.FightCore;

/// <summary>The area hit, then energy is taken from the units hit one point at a time, in turn, within two limits.</summary>
public class AoEDamageBasedOnStatAndStealEnergySkill : AoEDamageBasedOnStatSkill
{
    /// <summary>
    /// Runs parallel to HitTargets by index, as does the energy list; both are reused between hits
    /// and so must be cleared before filling.
    /// </summary>
    private readonly List<int> _stolen = new(8);
    private readonly List<int> _energy = new(8);
    private AoEDamageBasedOnStatAndStealEnergySkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEDamageBasedOnStatAndStealEnergySkillData ?? throw new ArgumentException("AoEDamageBasedOnStatAndStealEnergySkill.SetData wrong data: " + data);
    }

    protected override void OnAreaFinished()
    {
        var maxTotal = _data.MaximumStealedEnergyTotal;
        var maxTarget = _data.MaximumStealedEnergyPerTarget;
        var total = 0;
        var c = HitTargets.Count;
        if (c == 1)
        {
            var e = (int)HitTargets[0].Stats.Energy;
            // The cast drops fractions: with a per-target limit of 2, energy 3.7 gives 2 and
            // energy 0.6 gives 0.
            var take = e >= 1 ? Math.Min(maxTarget, e) : 0;
            HitTargets[0].AddEnergy(-take, true);
            total = take;
        }
        else if (c > 1)
        {
            _stolen.Clear();
            _energy.Clear();
            for (var i = 0; i < c; i++)
            {
                _stolen.Add(0);
                _energy.Add((int)HitTargets[i].Stats.Energy);
            }

            // maxTotal + 1 steps, one unit after the other.
            for (var s = 0; s <= maxTotal; s++)
            {
                var i = s % c;
                // A turn that lands on a drained or capped unit is spent, not passed on. With
                // energies 5 and 1 and a per-target limit of 2, turns 0, 1 and 2 take a point each
                // and turn 3 takes none.
                if (_energy[i] > 0 && _stolen[i] < maxTarget)
                {
                    _energy[i]--;
                    _stolen[i]++;
                    total++;
                }
            }

            // Applied only after the turns are over, so each unit gets one energy change instead
            // of one per point.
            for (var i = 0; i < c; i++)
            {
                HitTargets[i].AddEnergy(-_stolen[i], true);
            }
        }

        Unit!.AddEnergy(total, true);
    }
}

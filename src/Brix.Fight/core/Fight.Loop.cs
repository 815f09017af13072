using System.Globalization;
using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>The step, the end check and the fight end.</summary>
public sealed partial class Fight
{
    /// <summary>Announces the fight and its units; a second call does nothing.</summary>
    public void Start()
    {
        if (_isStarted)
        {
            return;
        }

        Events.FightStarted.Dispatch();
        for (var i = 0; i < Units.Count; i++)
        {
            Events.UnitSpawned.Dispatch(Units[i]);
        }

        _isStarted = true;
    }

    /// <summary>Unit steps taken by this fight object over its life, for the benchmarks' time per unit step.</summary>
    internal long UnitSteps { get; private set; }

    /// <summary>One step of <paramref name="deltaTime"/> milliseconds; nothing before <see cref="Start"/> or after the end.</summary>
    public void Update(double deltaTime)
    {
        if (!_isStarted || FightData.IsFinished)
        {
            return;
        }

        FightData.UpdateCount++;
        FightData.Duration += deltaTime;

        var projectileCount = Projectiles.Count;
        for (var i = 0; i < projectileCount && i < Projectiles.Count; i++)
        {
            Projectiles[i].Update(deltaTime);
        }

        if (DeadProjectiles.Count > 0)
        {
            for (var i = 0; i < DeadProjectiles.Count; i++)
            {
                ListRemoval.RemoveSame(Projectiles, DeadProjectiles[i]);
                Factories.ProjectileFactory.ReturnProjectile(DeadProjectiles[i]);
            }

            DeadProjectiles.Clear();
        }

        // Each walk goes over the units its list holds when it starts: a unit added during the walk acts from the
        // next step (an addition leaves the entries before it as they are, even when the list grows), and the lists
        // lose units only below, after both walks. Performance: the walk reads the entries without the list.
        var units = CollectionsMarshal.AsSpan(Units);
        for (var i = 0; i < units.Length; i++)
        {
            units[i].Update(deltaTime);
        }

        var graves = CollectionsMarshal.AsSpan(GraveyardUnits);
        for (var i = 0; i < graves.Length; i++)
        {
            graves[i].StepInGraveyard(deltaTime);
        }

        UnitSteps += units.Length + graves.Length;

        if (DeadUnits.Count > 0)
        {
            for (var i = 0; i < DeadUnits.Count; i++)
            {
                var dead = DeadUnits[i];
                if (FightLogEnabled)
                {
                    FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Update Removing dead: {0}", dead));
                }

                ListRemoval.RemoveSame(Units, dead);
                ListRemoval.RemoveSame(Teams[dead.Team], dead);
                GraveyardUnits.Add(dead);
            }

            DeadUnits.Clear();
            RefreshEndTimeLeft();
        }

        if (ResurrectUnits.Count > 0)
        {
            for (var i = 0; i < ResurrectUnits.Count; i++)
            {
                var back = ResurrectUnits[i];
                if (FightLogEnabled)
                {
                    FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Update Resurrecting dead: {0}", back));
                }

                Units.Add(back);
                Teams[back.Team].Add(back);
                ListRemoval.RemoveSame(DeadUnits, back);
                ListRemoval.RemoveSame(GraveyardUnits, back);
            }

            ResurrectUnits.Clear();
            RefreshEndTimeLeft();
        }

        _endTimeLeft -= deltaTime;
        if (_endTimeLeft <= 0)
        {
            CheckForEnd();
        }

        FightData.TimeLeftMiliSec -= deltaTime;
        if (FightData.TimeLeftMiliSec <= 0)
        {
            FightData.TimeLeftMiliSec = 0;
            if (!FightData.IsFinished)
            {
                if (FightLogEnabled)
                {
                    FightLog("FIGHT Update TimeLeftMiliSec < 0");
                }

                End(false);
            }
        }

        Factories.StepAudit?.Invoke(this);
    }

    /// <summary>
    /// Steps until the fight ends. After <see cref="MaxCalculateUpdates"/> updates it gives up: the fight stays
    /// unfinished and lost, writes no carry-over, and its units, skills and projectiles go back to the pools.
    /// </summary>
    public void Calculate(double deltaTime)
    {
        if (!_isStarted)
        {
            throw new InvalidOperationException("Fight.Calculated called without starting it first!");
        }

        CheckForEnd();
        while (!FightData.IsFinished)
        {
            Update(deltaTime);
            if (FightData.UpdateCount >= MaxCalculateUpdates)
            {
                FightData.CalculateFailed = true;
                var message = "Failed to calculate fight, seed: " + FightData.Seed.ToString(CultureInfo.InvariantCulture);
                Log.Warning(message);
                if (!FightData.IsFinished)
                {
                    ReleaseWithoutResults();
                }

                // A given sink hears of every give-up, with the collected lines when there are any.
                if (FightLogEnabled)
                {
                    FightLog(message);
                    FightData.LogSink?.Write(_uniqueId, FightData.Id, FightData.Logs);
                }
                else
                {
                    FightData.LogSink?.Write(_uniqueId, FightData.Id, new[] { "@ " + message });
                }

                return;
            }
        }
    }

    /// <summary>Ends with victory when only the right side is empty, with defeat when the left side is empty.</summary>
    public void CheckForEnd()
    {
        if (_skillsBlockingFightEnd.Count > 0 || FightData.IsFinished)
        {
            return;
        }

        var left = _team0.Count;
        var right = _team1.Count;
        if (right == 0 && left > 0)
        {
            if (FightLogEnabled)
            {
                FightLog("FIGHT Fight End Victory");
            }

            End(true);
        }
        else if (left == 0)
        {
            if (FightLogEnabled)
            {
                FightLog("FIGHT Fight End Defeat");
            }

            End(false);
        }
    }

    /// <summary>Ends an unfinished fight as a defeat.</summary>
    public void ForceEnd()
    {
        if (FightData.IsFinished)
        {
            return;
        }

        if (FightLogEnabled)
        {
            FightLog("FIGHT ForceEnd");
        }

        End(false);
    }

    private void End(bool isWon)
    {
        FightData.IsFinished = true;
        FightData.IsWon = isWon;
        OnFightEnded();
    }

    private void OnFightEnded()
    {
        if (FightLogEnabled)
        {
            FightLog("FIGHT Fight.OnFightEnded");
        }

        Events.FightEnded.Dispatch();
        EndAll(writeResults: true);
        if (FightLogEnabled && FightLogToFile)
        {
            FightData.LogSink?.Write(_uniqueId, FightData.Id, FightData.Logs);
        }
    }

    private void ReleaseWithoutResults() => EndAll(writeResults: false);

    // The listeners the units' kept skills leave are dropped with all others in one go after the units (see
    // ListeningSkill), and the units go back to their pool only after that clear: another fight of the pool's
    // owner, on another thread, could otherwise take a unit whose skills these signals still call.
    private void EndAll(bool writeResults)
    {
        Events.ClearFollows();
        EndUnits(Units, writeResults);
        EndUnits(GraveyardUnits, writeResults);
        EndUnits(DeadUnits, writeResults);
        EndProjectiles();
        Events.ClearAll();
        Records.Close();
        for (var i = 0; i < _endedUnits.Count; i++)
        {
            Factories.UnitFactory.Return(_endedUnits[i]);
        }

        _endedUnits.Clear();
        _isReleased = true;
    }

    private void EndUnits(List<Unit> units, bool writeResults)
    {
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!unit.IsInFight)
            {
                continue;
            }

            if (writeResults)
            {
                unit.OnFightEnded();
            }
            else
            {
                unit.ReleaseToPool();
            }

            _endedUnits.Add(unit);
        }
    }

    private void EndProjectiles()
    {
        for (var i = 0; i < Projectiles.Count; i++)
        {
            Projectiles[i].End();
            Factories.ProjectileFactory.ReturnProjectile(Projectiles[i]);
        }

        Projectiles.Clear();
        DeadProjectiles.Clear();
    }

    /// <summary>Fight ids can come from server input: only letters, digits, blanks, '-' and '_' reach the file name.</summary>
    public static string SafeFileName(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return "fight";
        }

        var chars = id.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            if (!(char.IsAsciiLetterOrDigit(c) || c == ' ' || c == '-' || c == '_'))
            {
                chars[i] = '_';
            }
        }

        var name = new string(chars);
        return name.Length > 80 ? name[..80] : name;
    }
}

/*
 * Checks how units and projectiles move: the truncated walking and homing steps, the signals a
 * mover sends, the commands that drive it and, beside them, the lapse of announced damage. Tests
 * of a bare mover give it the Speed stub, set it up with SetData, start it with Move or
 * ReverseMove, and compare X after Update. Tests of a whole unit take a one-against-one fight from
 * Duel and reach the mover, buffs and controller through its units. The two long walks run a model
 * of speed, factor and step time beside the mover, changed in the same order, because the
 * distances must match exactly.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class MovementTests
{
    /// <summary>
    /// The smallest source of speed a mover accepts: it holds a MoveSpeed and no buffs, so a test
    /// knows the exact speed behind each step.
    /// </summary>
    private sealed class Speed : IStats
    {
        public Speed(double moveSpeed) => Stats.Set(StatName.MoveSpeed, moveSpeed);

        /// <summary>
        /// The initializer runs before the constructor body, so the Set call there already finds an
        /// object.
        /// </summary>
        public Stats Stats { get; } = new();

        public double GetTotalStatValue(StatName statName) => Stats.GetValue(statName);
    }

    // The walking step's distance is truncated as a cast to int truncates: a NaN is 0 and quotients out of range
    // stop at the ends of int, including those the processor's own conversion cannot give.
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(1e300)]
    [InlineData(-1e300)]
    [InlineData(2147483647.0)]
    [InlineData(2147483647.9)]
    [InlineData(2147483648.0)]
    [InlineData(-2147483648.0)]
    [InlineData(-2147483648.9)]
    [InlineData(-2147483649.0)]
    [InlineData(-0.9)]
    [InlineData(0.9)]
    [InlineData(12.999999999)]
    [InlineData(-12.999999999)]
    public void A_walking_step_truncates_as_a_cast_does(double quotient) =>
        Assert.Equal((int)quotient, UnitMover.Truncated(quotient));

    /// <summary>
    /// With a factor of 0 and then 0.02, the speed of 300 gives 0 and 6, both below the minimum of
    /// 50. Each step is then 50 × 33 / 1000 = 1.65, cut to 1. The lost 0.65 is not carried over:
    /// two steps give 2, where a running sum of 3.3 would give 3.
    /// </summary>
    [Fact]
    public void Acceleration_starts_at_the_minimum_speed()
    {
        var mover = new UnitMover(new Speed(300));
        mover.SetData(0, 0, 50, 10000, false);
        mover.Move();
        mover.Update(33);
        Assert.Equal(1, mover.X);
        mover.Update(33);
        Assert.Equal(2, mover.X);
    }

    // Each step walks the truncated speed × speed factor × step time, with the factor growing by 0.02 up to 1 and
    // the minimum speed below; the speed and the step time change during the walk, and come back to earlier values.
    [Fact]
    public void Every_walking_step_goes_as_far_as_its_speed_and_step_time_give()
    {
        var unit = new Speed(300);
        var mover = new UnitMover(unit);
        // The walk starts far to the left on a stage reaching 100000 either way, so that even the
        // steps at 12345.6 come nowhere near an edge, where the position would be held back and
        // the distance come out short.
        mover.SetData(-40000, 0, 50, 100000, false);
        mover.Move();
        var times = new[] { 33.0, 33.0, 40.0, 33.0, 16.5, 33.0 };
        // Each speed lasts 60 steps and each step time 7, so the two change at different moments.
        // The speed of 0.0 leaves the minimum of 50 to carry the walk.
        var speeds = new[] { 300.0, 300.0, 977.7, 300.0, 0.0, 12345.6, 300.0 };
        var acceleration = 0.0;
        for (var i = 0; i < 400; i++)
        {
            var speed = speeds[i / 60];
            var time = times[(i / 7) % times.Length];
            unit.Stats.Set(StatName.MoveSpeed, speed);
            var v = Math.Max(speed * acceleration, 50);
            // The factor grows after the step's speed is taken, and by repeated addition as in the
            // mover. 0.02 has no exact binary form, so computing i × 0.02 instead could differ in
            // the last bits and tip a truncation.
            acceleration = acceleration < 1 ? acceleration + 0.02 : acceleration;
            var before = mover.X;
            mover.Update(time);
            Assert.Equal((int)(v * time / 1000), mover.X - before);
        }
    }

    // A unit's walk, stopped and started again now and then, while what its step comes from changes under it at
    // its full speed factor or while the factor grows: its base speed, a speed buff put on and taken off, turns,
    // reverse walks, a stop, the step time, the minimum speed, the factor itself. Every step must go exactly as
    // far as the speed, factor and step time of that step give, in the way it faces.
    [Theory]
    [InlineData("base speed")]
    [InlineData("speed buff")]
    [InlineData("turn")]
    [InlineData("look at")]
    [InlineData("reverse")]
    [InlineData("stop")]
    [InlineData("step time")]
    [InlineData("minimum speed")]
    [InlineData("speed factor")]
    public void A_units_walk_follows_every_change_of_what_its_step_comes_from(string change)
    {
        (var fight, var unit, var enemy) = Duel();
        var mover = unit.Mover;
        // The stage is made wide enough that no step is cut short at an edge. The loop below
        // updates the mover alone and not the fight, so no AI command interferes with the walk.
        mover.HalfStageWidth = 100_000_000;
        mover.MinSpeed = 50;
        unit.Stats.Set(StatName.MoveSpeed, 300);
        mover.Move();
        // These four locals are the expected state of the mover. Each change below must be made
        // both to the mover or unit and here, or the two drift apart.
        var speed = 300.0;
        var minSpeed = 50;
        var time = 33.0;
        var acceleration = 0.0;
        // The buff adds a flat 177.7 to the base speed of 300, which is where the 477.7 below
        // comes from.
        var haste = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("haste", stat: "MoveSpeed"), null, 177.7, 0);
        for (var i = 0; i < 360; i++)
        {
            // The restart falls on steps 89, 179, 269 and 359 and comes before the change below,
            // so on 179 and 359 the change meets a factor that has just gone back to 0.
            if (i % 90 == 89)
            {
                // The direction is read before Stop, so the walk resumes the way it went whatever
                // Stop does to the flag.
                var reverse = mover.IsInReverse;
                mover.Stop();
                if (reverse)
                {
                    mover.ReverseMove();
                }
                else
                {
                    mover.Move();
                }

                acceleration = 0;
            }

            // The changes land at the full speed factor and while it grows, and are taken back later.
            if (i % 60 == 59)
            {
                // Steps 59, 179 and 299 make the change, and 119, 239 and 359 take it back. The
                // factor has reached full by 59 and 239, is about 0.6 on 119 and 299, thirty steps
                // after a restart, and is 0 on 179 and 359.
                var on = i / 60 % 2 == 0;
                switch (change)
                {
                    case "base speed":
                        speed = on ? 977.7 : 300;
                        unit.Stats.Set(StatName.MoveSpeed, speed);
                        break;
                    case "speed buff":
                        if (on)
                        {
                            Assert.True(unit.BuffManager.AddBuff(haste));
                        }
                        else
                        {
                            unit.BuffManager.RemoveBuff(haste);
                            // The next round puts on a newly created buff rather than the removed
                            // one.
                            haste = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("haste", stat: "MoveSpeed"), null, 177.7, 0);
                        }

                        speed = on ? 477.7 : 300;
                        break;
                    case "turn":
                        // Turning leaves the expected factor alone: a walk that changes its facing
                        // goes on at the speed it had reached.
                        mover.IsLookingLeft = !mover.IsLookingLeft;
                        break;
                    case "look at":
                        // The unit is put 1000 to the right of the enemy, so that looking at it
                        // means facing left, or 1000 to the left for the opposite. The jump itself
                        // is not counted, since the starting position of the step is read after
                        // it.
                        mover.X = enemy.X + (on ? 1000 : -1000);
                        mover.LookAt(enemy);
                        break;
                    case "reverse":
                        // Switching between forward and reverse without a Stop keeps the factor,
                        // so the model does not reset it here.
                        if (on)
                        {
                            mover.ReverseMove();
                        }
                        else
                        {
                            mover.Move();
                        }

                        break;
                    case "stop":
                        mover.Stop();
                        mover.Move();
                        acceleration = 0;
                        break;
                    case "step time":
                        time = on ? 16.5 : 33.0;
                        break;
                    case "minimum speed":
                        // 800 lies above the full speed of 300, so the minimum decides even at
                        // full factor: 800 × 33 / 1000 = 26.4 walks 26.
                        minSpeed = on ? 800 : 50;
                        mover.MinSpeed = minSpeed;
                        break;
                    case "speed factor":
                        // A factor above 1 is neither cut back nor grown further. 1.25 gives 300 ×
                        // 1.25 × 33 / 1000 = 12.375, so 12 a step until the next restart or
                        // change.
                        acceleration = on ? 0.5 : 1.25;
                        mover.Acceleration = acceleration;
                        break;
                }
            }

            var v = Math.Max(speed * acceleration, minSpeed);
            acceleration = acceleration < 1 ? acceleration + 0.02 : acceleration;
            // Forward while facing right and reverse while facing left both go right, so equal
            // flags mean +1 and differing ones -1.
            var sign = mover.IsInReverse == mover.IsLookingLeft ? 1 : -1;
            var before = mover.X;
            mover.Update(time);
            Assert.Equal(sign * (int)(v * time / 1000), mover.X - before);
            // Compared without a tolerance, which holds because both sides make the same additions
            // in the same order.
            Assert.Equal(acceleration, mover.Acceleration);
        }
    }

    /// <summary>
    /// Even at full factor a step is 10 × 33 / 1000 = 0.33, cut to 0. Sixty steps leave the unit in
    /// place, which shows that fractions are not saved up. The minimum speed is 0 here, or it would
    /// carry the unit.
    /// </summary>
    [Fact]
    public void Slow_speeds_truncate_to_no_movement()
    {
        var mover = new UnitMover(new Speed(10));
        mover.SetData(0, 0, 0, 10000, false);
        mover.Move();
        for (var i = 0; i < 60; i++)
        {
            mover.Update(33);
        }

        Assert.Equal(0, mover.X);
    }

    /// <summary>
    /// The minimum equals the speed, so the first step is already a full one: 1000 × 50 / 1000 =
    /// 50. The second would reach 150 and is held at 100, and the external move from 100 to -400 is
    /// held at -100.
    /// </summary>
    [Fact]
    public void Facing_left_in_reverse_moves_right_and_positions_stay_on_the_stage()
    {
        var mover = new UnitMover(new Speed(1000));
        mover.SetData(0, 0, 1000, 100, true);
        mover.ReverseMove();
        mover.Update(50);
        Assert.Equal(50, mover.X);
        mover.Update(100);
        Assert.Equal(100, mover.X);
        mover.ApplyExternalMove(-500);
        Assert.Equal(-100, mover.X);
    }

    // A position set from outside the stage is brought back by the next step, standing or walking either way.
    [Theory]
    [InlineData(500, false, false, 100)]
    [InlineData(-500, false, false, -100)]
    [InlineData(40, false, false, 40)]
    [InlineData(500, true, true, 100)]
    [InlineData(500, true, false, 100)]
    [InlineData(-500, true, false, -100)]
    [InlineData(90, true, false, 100)]
    [InlineData(-90, true, true, -100)]
    public void A_step_keeps_the_unit_on_the_stage(int x, bool walking, bool lookingLeft, int expected)
    {
        var mover = new UnitMover(new Speed(1000));
        mover.SetData(0, 0, 1000, 100, lookingLeft);
        if (walking)
        {
            mover.Move();
        }

        // Walking left from 500 reaches 450, still outside, so the result is the edge at 100. From
        // 90 to the right the step itself crosses the edge, at 140.
        mover.X = x;
        mover.Update(50);
        Assert.Equal(expected, mover.X);
    }

    // The unit keeps the stop signals of its fight: a listener added later is heard, and a unit given to
    // another fight reports to that fight's signals.
    [Fact]
    public void A_stop_reaches_the_listeners_of_the_units_current_fight()
    {
        FightData Data() => FightFixture.Data(9, new[] { FightFixture.Unit(1, 0) }, new[] { FightFixture.Unit(1, 1) });
        var first = FightFixture.Started(Data());
        var second = FightFixture.Started(Data());
        var unit = first.Teams[0][0];
        var heard = new List<string>();
        // This first stop comes before any listener is added, so a mover that kept an earlier,
        // empty view of the signals would miss the listeners below.
        unit.Mover.Stop();
        first.VisualEvents.UnitEndedMove.Add(u => heard.Add("first " + (u == unit)));
        second.VisualEvents.UnitEndedMove.Add(u => heard.Add("second " + (u == unit)));
        unit.Mover.Stop();
        unit.Fight = second;
        unit.Mover.Stop();
        unit.Fight = first;
        unit.Mover.Stop();
        Assert.Equal(new[] { "first True", "second True", "first True" }, heard);
    }

    // A unit's step starts, stops and turns its mover without reading the mover object until the mover made its
    // own signals: once asked for, they hear every start, stop and turn that the fight's signals announce.
    [Fact]
    public void A_units_mover_signals_hear_what_the_fight_announces_of_it()
    {
        var fight = FightFixture.Started(FightFixture.Data(
            5, new[] { FightFixture.Unit(1, 0, range: 200) }, new[] { FightFixture.Unit(1, 1, hp: 100000, range: 200) }));
        var unit = fight.Teams[0][0];
        var enemy = fight.Teams[1][0];
        var announced = new List<string>();
        var heard = new List<string>();
        fight.Events.UnitStartedMove.Add((u, left) => announced.Add(u == unit ? "start " + left : "other"));
        fight.Events.UnitEndedMove.Add(u => announced.Add(u == unit ? "stop" : "other"));
        fight.Events.UnitLookingDirectionChanged.Add((u, left) => announced.Add(u == unit ? "turn " + left : "other"));
        // Anything announced up to here is dropped, because the mover's own listeners are added
        // next and could not have heard it.
        announced.Clear();
        unit.Mover.SignalIsMovingChanged.Add((moving, left) => heard.Add(moving ? "start " + left : "stop"));
        unit.Mover.SignalLookingDirectionChanged.Add(left => heard.Add("turn " + left));
        for (var i = 0; i < 300 && !fight.FightData.IsFinished; i++)
        {
            if (i == 150)
            {
                // The enemy jumps 1000 behind the unit, far out of its range of 200, which makes
                // the unit turn left and walk again.
                enemy.Mover.Teleport(unit.X - 1000);
            }

            fight.Update(FightFixture.Step);
        }

        // The fight also announces the enemy's moves, but the listeners above hang on the unit's
        // mover alone. The order of the remaining entries counts too.
        announced.RemoveAll(e => e == "other");
        Assert.Contains("start False", heard);
        Assert.Contains("stop", heard);
        Assert.Contains("turn True", heard);
        Assert.Equal(announced, heard);
    }

    /// <summary>
    /// The mover has not moved at all, yet both calls to Stop signal: a stop is announced without
    /// checking for a change of state.
    /// </summary>
    [Fact]
    public void Stop_signals_every_time()
    {
        var mover = new UnitMover(new Speed(1000));
        var stops = 0;
        mover.SignalIsMovingChanged.Add((moving, _) => stops += moving ? 0 : 1);
        mover.Stop();
        mover.Stop();
        Assert.Equal(2, stops);
    }

    /// <summary>
    /// The steps are 20, 60 and 0.8, the last cut to 0. In the second case 90 remain to the target,
    /// which counts as a hit because the distance is below Projectile.Size; no exact arrival is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(1000, 20, 1000, 20, false)]
    [InlineData(3000, 20, 150, 60, true)]
    [InlineData(40, 20, 1000, 0, false)]
    public void Homing_step_is_truncated(double speed, double step, int distance, int moved, bool hits)
    {
        var shooter = new Speed(speed);
        var mover = new Mover(shooter);
        mover.SetStartPosition(0);
        mover.MoveTowards(distance, step);
        Assert.Equal(moved, mover.X);
        Assert.Equal(hits, Math.Abs(mover.X - distance) < Projectile.Size);
    }

    /// <summary>
    /// The full step would be 100000 × 40 / 1000 = 4000, so the mover lands on 500 instead of
    /// passing it.
    /// </summary>
    [Fact]
    public void A_step_that_would_overshoot_stops_on_the_target()
    {
        var mover = new Mover(new Speed(100000));
        mover.MoveTowards(500, 40);
        Assert.Equal(500, mover.X);
    }

    /// <summary>
    /// A second announcement by the same attacker replaces the first, even when smaller: 80, not
    /// 100 or 180. One that is not followed by a hit lapses by time: it still counts after 37 × 40
    /// = 1480 and is gone after 1520.
    /// </summary>
    [Fact]
    public void Incoming_damage_keeps_the_newest_announcement_per_attacker_and_clears()
    {
        var m = new IncomingDamageManager();
        var attacker = new Unit();
        m.AddDamage(attacker, 100);
        m.AddDamage(attacker, 80);
        Assert.Equal(80, m.IncomingDamage);
        m.OnDamageDealt(attacker);
        Assert.Equal(0, m.IncomingDamage);
        m.AddDamage(attacker, 30);
        for (var i = 0; i < 37; i++)
        {
            m.Update(40);
        }

        Assert.Equal(30, m.IncomingDamage);
        m.Update(40);
        Assert.Equal(0, m.IncomingDamage);
    }

    /// <summary>
    /// Starts a fight of one unit a side and returns the live units, which GetUnit finds from the
    /// data they were made from.
    /// </summary>
    private static (Fight Fight, Unit Left, Unit Right) Duel()
    {
        var left = FightFixture.Unit(1, 0);
        var right = FightFixture.Unit(1, 1);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { left }, new[] { right }));
        return (fight, fight.GetUnit(left), fight.GetUnit(right));
    }

    [Theory]
    [InlineData("Stun", UnitMovementController.Command.Stop)]
    [InlineData("Freeze", UnitMovementController.Command.Stop)]
    [InlineData("Fear", UnitMovementController.Command.ReverseMove)]
    [InlineData("Push", UnitMovementController.Command.Push)]
    public void Crowd_control_overrides_the_walk_only_while_its_buff_is_on(string type, UnitMovementController.Command forced)
    {
        (var fight, var unit, var enemy) = Duel();
        var controller = unit.MovementController;
        var buff = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("cc", type: type, positive: false), null, 0, 5000);
        var plain = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("plain"), null, 0, 5000);
        Assert.True(unit.BuffManager.AddBuff(buff));
        Assert.True(unit.BuffManager.AddBuff(plain));

        // The request has to be issued again before each check below, since an Update under
        // control drops it.
        controller.IssueCommand(UnitMovementController.CommandSource.AI, UnitMovementController.Command.Move, enemy);
        controller.Update(FightFixture.Step);
        Assert.True(controller.IsRequested(forced));
        Assert.False(controller.IsRequested(UnitMovementController.Command.Move));

        // Removing another buff, or the same one twice, must not end the control early or late.
        unit.BuffManager.RemoveBuff(plain);
        controller.IssueCommand(UnitMovementController.CommandSource.AI, UnitMovementController.Command.Move, enemy);
        controller.Update(FightFixture.Step);
        Assert.False(controller.IsRequested(UnitMovementController.Command.Move));

        unit.BuffManager.RemoveBuff(buff);
        // The buff is already off, so this reports its removal a second time.
        controller.OnBuffRemoved(buff);
        controller.IssueCommand(UnitMovementController.CommandSource.AI, UnitMovementController.Command.Move, enemy);
        controller.Update(FightFixture.Step);
        Assert.True(controller.IsRequested(UnitMovementController.Command.Move));
        Assert.False(controller.IsRequested(UnitMovementController.Command.Stop));
        Assert.False(controller.IsRequested(UnitMovementController.Command.ReverseMove));

        // If the repeated removal had upset the controller's record of active controls, this new
        // buff would fail to take hold. No command is issued for it: the buff alone forces the
        // movement.
        Assert.True(unit.BuffManager.AddBuff(fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("again", type: type, positive: false), null, 0, 5000)));
        controller.Update(FightFixture.Step);
        Assert.True(controller.IsRequested(forced));
    }

    [Fact]
    public void A_walk_towards_a_unit_sets_what_a_look_at_and_a_move_request_set()
    {
        (_, var walker, var asked) = Duel();
        // The target stands to the left, so facing it differs from the direction the earlier
        // look-away request would give.
        asked.Mover.X = walker.Mover.X - 1000;
        var walk = walker.MovementController;
        // These three requests conflict with a walk towards the target, and WalkTowards has to
        // replace them all.
        walk.IssueCommand(UnitMovementController.CommandSource.AI, UnitMovementController.Command.LookAwayFrom, asked);
        walk.IssueCommand(UnitMovementController.CommandSource.AI, UnitMovementController.Command.Stop, null);
        walk.IssueCommand(UnitMovementController.CommandSource.AI, UnitMovementController.Command.ReverseMove, asked);

        walk.WalkTowards(UnitMovementController.CommandSource.AI, asked);
        // Enum.GetValues returns the commands in order of value, so the expected list follows that
        // order and not the order of the requests.
        var requested = Enum.GetValues<UnitMovementController.Command>().Where(walk.IsRequested).ToArray();
        Assert.Equal(new[] { UnitMovementController.Command.Move, UnitMovementController.Command.LookAt }, requested);

        walk.Update(FightFixture.Step);
        Assert.True(walker.Mover.IsMoving);
        Assert.False(walker.Mover.IsInReverse);
        Assert.True(walker.Mover.IsLookingLeft);
    }

    [Theory]
    [InlineData("walk")]
    [InlineData("set")]
    [InlineData("external move past the edge")]
    [InlineData("teleport")]
    [InlineData("new data")]
    [InlineData("back to the pool")]
    public void The_units_own_position_follows_every_move_of_its_mover(string move)
    {
        (var fight, var unit, var enemy) = Duel();
        var mover = unit.Mover;
        switch (move)
        {
            case "walk":
                for (var i = 0; i < 20; i++)
                {
                    // The whole fight is stepped, so here the unit is moved by its own AI.
                    fight.Update(FightFixture.Step);
                }

                break;
            case "set":
                mover.X = 1234;
                break;
            case "external move past the edge":
                mover.ApplyExternalMove(-10 * mover.HalfStageWidth);
                break;
            case "teleport":
                mover.Teleport(enemy.X - 77);
                break;
            case "new data":
                mover.SetData(-321, 0, 50, 10000, false);
                break;
            case "back to the pool":
                fight.ForceEnd();
                break;
        }

        // Without a real move the next check could pass on the unchanged starting position.
        Assert.NotEqual(FightFixture.Unit(1, 0).X, mover.X);
        Assert.Equal(mover.X, unit.X);
    }
}

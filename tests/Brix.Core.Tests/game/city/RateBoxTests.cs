/*
 * Follows the rating prompt through its states and checks that its reward of 200 gems is paid at
 * most once. The tests either send the prompt's inputs in order or set a stored state first and
 * then accept or validate, and compare the state, the gem balance and what was reported.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

public sealed class RateBoxTests
{
    /// <summary>
    /// Gives a fixed answer to whether the player already accepted, so a test can set that flag
    /// apart from the stored state.
    /// </summary>
    private sealed class Preference(bool accepted) : IRateBoxPreference
    {
        public bool RateboxAccepted => accepted;
    }

    [Fact]
    public void The_prompt_moves_through_its_states_and_the_store_reward_is_paid_once()
    {
        using var game = TestGame.Start();
        var model = game.Context.RateBoxModelReadOnly;
        var gems = game.Amount(GameCurrencyId.Gem);

        game.Run(new RateBoxReadyInput());
        Assert.Equal(RateBoxModel.READY, model.State);
        game.Run(new RateBoxPostponeInput { NextShowAt = "2026-03-13T12:00:00Z", ShowedCount = 1 });
        Assert.Equal((RateBoxModel.POSTPONED, 1), (model.State, model.ShowedCount));
        Assert.Equal(new DateTime(2026, 3, 13, 12, 0, 0, DateTimeKind.Utc), model.NextShowTime);
        // A postponed prompt can become ready again. Of the two accepts that follow, the second
        // finds the state already accepted, so the gems rise by 200 and not 400, with one report.
        game.Run(new RateBoxReadyInput());
        game.Run(new RateBoxAcceptInput());
        game.Run(new RateBoxAcceptInput());

        Assert.Equal(RateBoxModel.ACCEPTED, model.State);
        Assert.Equal(gems + 200, game.Amount(GameCurrencyId.Gem));
        Assert.Single(game.Reported, r => r.Input is RateBoxAcceptInput);
    }

    /// <summary>
    /// Payment needs both the visit flag and a state that still allows it. NONE is enough, as the
    /// prompt's own progress may be what was lost; a rejected prompt stays rejected even with the
    /// flag set.
    /// </summary>
    [Theory]
    [InlineData(true, RateBoxModel.NONE, RateBoxModel.ACCEPTED, 200, true)]
    [InlineData(true, RateBoxModel.READY, RateBoxModel.ACCEPTED, 200, true)]
    [InlineData(false, RateBoxModel.READY, RateBoxModel.READY, 0, false)]
    [InlineData(true, RateBoxModel.REJECTED, RateBoxModel.REJECTED, 0, false)]
    public void A_store_visit_whose_acceptance_was_lost_is_paid_at_the_next_start(bool visited, int state, int after, int paid, bool rewarded)
    {
        using var game = TestGame.Start();
        var data = (RateBoxSessionData)game.Context.GetSessionModel("rate_box")!.ExportData();
        // Changing the exported data changes the running model, so no save and restart is needed
        // before validating.
        data.State = state;
        var gems = game.Amount(GameCurrencyId.Gem);
        var events = 0;
        game.Context.EventAggregator.Register<RateBoxModel.OnRewardedEvent>(_ => events++);

        game.Context.RateBoxModel.ValidateRateBox(new Preference(visited));

        Assert.Equal(after, game.Context.RateBoxModelReadOnly.State);
        Assert.Equal(gems + paid, game.Amount(GameCurrencyId.Gem));
        Assert.Equal(rewarded ? 1 : 0, events);
    }

    /// <summary>
    /// READY is not required: an accept also pays from NONE or POSTPONED. Rejected and accepted are
    /// final and pay nothing.
    /// </summary>
    [Theory]
    [InlineData(RateBoxModel.NONE, RateBoxModel.ACCEPTED, 200)]
    [InlineData(RateBoxModel.POSTPONED, RateBoxModel.ACCEPTED, 200)]
    [InlineData(RateBoxModel.REJECTED, RateBoxModel.REJECTED, 0)]
    [InlineData(RateBoxModel.ACCEPTED, RateBoxModel.ACCEPTED, 0)]
    public void An_accept_pays_only_a_prompt_neither_accepted_nor_rejected(int stored, int after, int paid)
    {
        using var game = TestGame.Start();
        ((RateBoxSessionData)game.Context.GetSessionModel("rate_box")!.ExportData()).State = stored;
        var gems = game.Amount(GameCurrencyId.Gem);

        game.Run(new RateBoxAcceptInput());

        Assert.Equal(after, game.Context.RateBoxModelReadOnly.State);
        Assert.Equal(gems + paid, game.Amount(GameCurrencyId.Gem));
        // An accept is reported exactly when it paid; a refused one leaves no trace.
        Assert.Equal(paid > 0, game.Reported.Any(r => r.Input is RateBoxAcceptInput));
    }

    [Fact]
    public void Unreadable_postponement_text_counts_as_over()
    {
        using var game = TestGame.Start();
        // Text that cannot be read as a time gives DateTime.MinValue, which lies before any
        // current time, so the prompt is not held back forever.
        game.Run(new RateBoxPostponeInput { NextShowAt = "not a time", ShowedCount = 2 });
        Assert.Equal(DateTime.MinValue, game.Context.RateBoxModelReadOnly.NextShowTime);
    }
}

/*
 * Covers the player's profile from two sides. PlayerNameRules is called directly and turns a name
 * or a server answer into a message id, or null when there is nothing to show. The rename, avatar
 * and options commands run through a TestGame, where the tests compare the models' state, the
 * raised events and the reported commands before and after. A rename that cannot be paid is still
 * reported, while an avatar change to an icon not owned throws and is not.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Social;

/// <summary>Renames, avatar and options commands, and the device's name rules.</summary>
public sealed class PlayerProfileCommandsTests
{
    /// <summary>
    /// "player" alone or followed by digits is reserved in any letter case, but one trailing
    /// letter, as in "player12a", frees it. Three characters are too few, sixteen pass and
    /// seventeen are too many. A space or a letter such as ë breaks the character rule.
    /// </summary>
    [Theory]
    [InlineData("player", "PLP015")]
    [InlineData("PlAyEr123", "PLP015")]
    [InlineData("player12a", null)]
    [InlineData("", "PLP017")]
    [InlineData("abc", "PLP017")]
    [InlineData("abcdefghijklmnop", null)]
    [InlineData("abcdefghijklmnopq", "PLP017")]
    [InlineData("two words", "PLP016")]
    [InlineData("Zoë1", "PLP016")]
    [InlineData("Knight7", null)]
    public void Names_are_checked_in_rule_order(string name, string? expected) => Assert.Equal(expected, PlayerNameRules.Check(name));

    /// <summary>
    /// Success has a message of its own, two codes share PLP016, and a code outside the known ones
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "PLP018")]
    [InlineData(false, 20901, "PLP020")]
    [InlineData(false, 20902, "PLP017")]
    [InlineData(false, 20903, "PLP016")]
    [InlineData(false, 20904, "PLP016")]
    [InlineData(false, 20905, "PLP019")]
    [InlineData(false, 500, null)]
    public void Server_answers_map_to_messages(bool success, long code, string? expected) =>
        Assert.Equal(expected, PlayerNameRules.ForServerAnswer(success, code));

    [Fact]
    public void The_first_rename_is_free_and_later_ones_cost_gems_or_keep_the_name()
    {
        using var game = TestGame.Start();
        var player = game.Context.PlayerModel;
        player.SessionModel.GetData().IsNameChangeFree = true;
        var cost = game.Context.DefinitionsModel.ConstantDefModel.Constants.player_name_change_cost;
        // With a cost of zero the second rename would go through, and the refusal tested below
        // could not happen.
        Assert.True(cost > 0);

        game.Run(new ChangePlayerNameInput { Name = "Ann1" });
        Assert.Equal("Ann1", player.GetName());
        Assert.False(player.IsNameChangeFree());

        // The free change is used up and the gems do not cover the cost, so the name stays, yet
        // the command is still reported.
        game.Run(new ChangePlayerNameInput { Name = "Bert" });
        Assert.Equal("Ann1", player.GetName());
        Assert.Equal("player:change_name", game.Reported[^1].Input.GetCommandName());

        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, cost + 5);
        game.Run(new ChangePlayerNameInput { Name = "Bert" });
        Assert.Equal("Bert", player.GetName());
        // Exactly five gems remain if the price was taken once and the refused attempt took
        // nothing.
        Assert.Equal(5, game.Amount(GameCurrencyId.Gem));
    }

    [Fact]
    public void The_avatar_change_raises_its_event()
    {
        using var game = TestGame.Start();
        var seen = new List<int>();
        game.Context.EventAggregator.Register<PlayerModel.PlayerIconChangedEvent>(e => seen.Add(e.AvatarIconId), HandlerPriority.Normal);
        // The icon has to be owned before the change, otherwise the command throws as in the next
        // test.
        game.Context.PlayerIconsModel.AddIcon(502);

        game.Run(new ChangePlayerAvatarInput { IconDefId = 502 });

        Assert.Equal(502, game.Context.PlayerModelReadOnly.GetAvatarId());
        Assert.Equal([502], seen);
    }

    [Theory]
    [InlineData(503)]
    [InlineData(999)]
    public void An_icon_the_player_does_not_own_leaves_the_avatar(int icon)
    {
        using var game = TestGame.Start();
        var before = game.Context.PlayerModelReadOnly.GetAvatarId();
        var reported = game.Reported.Count;

        // The failure must surface as an exception and leave no trace: the avatar and the number
        // of reported commands stay as they were.
        Assert.Throws<InvalidOperationException>(() => game.Run(new ChangePlayerAvatarInput { IconDefId = icon }));

        Assert.Equal(before, game.Context.PlayerModelReadOnly.GetAvatarId());
        Assert.Equal(reported, game.Reported.Count);
    }

    [Fact]
    public void Unchanged_options_still_raise_both_confirmation_events_and_no_badge_event()
    {
        using var game = TestGame.Start();
        var options = game.Context.OptionsModel;
        var events = new List<string>();
        var aggregator = game.Context.EventAggregator;
        aggregator.Register<OptionsModel.GemConfirmationChangedEvent>(_ => events.Add("gem"), HandlerPriority.Normal);
        aggregator.Register<OptionsModel.CurrencyConfirmationChangedEvent>(_ => events.Add("currency"), HandlerPriority.Normal);
        aggregator.Register<OptionsModel.OnVIPBadgeChangedEvent>(_ => events.Add("badge"), HandlerPriority.Normal);
        // Copies the current values so that Language is the one setting given explicitly.
        var same = new ChangeOptionsInput
        {
            PlayMusic = options.PlayMusic,
            PlaySound = options.PlaySound,
            WarnBeforeGemSpend = options.WarnBeforeGemSpend,
            WarnBeforeCurrencySpend = options.WarnBeforeCurrencySpend,
            VipBadge = options.VipBadge,
            Language = "DE",
        };

        game.Run(same);
        Assert.Equal(["gem", "currency"], events);
        Assert.Equal("DE", options.Language);

        same.VipBadge = !same.VipBadge;
        same.PlayMusic = !same.PlayMusic;
        game.Run(same);
        // The two confirmation events come again although their settings did not change. The badge
        // event follows them because its value did, and the music switch adds none of the three.
        Assert.Equal(["gem", "currency", "gem", "currency", "badge"], events);
        Assert.Equal(same.PlayMusic, options.PlayMusic);
    }
}

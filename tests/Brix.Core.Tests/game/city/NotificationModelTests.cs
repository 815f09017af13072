/*
 * Checks the records behind the game's notification marks: when one is created, when it turns seen
 * and when it may become unseen again. A record is identified by its type and type id, and the
 * last argument of GetNotification selects the seen or the unseen state. Some tests call the model
 * or its set command directly; others change heroes, weapons, items, currencies or shards and look
 * for the records this leaves. The last two start from hand-written save files to cover loading
 * and the start-up scan.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

public sealed class NotificationModelTests
{
    [Fact]
    public void A_record_is_added_once_marked_seen_and_renewed_only_when_asked()
    {
        using var game = TestGame.Start();
        var model = game.Context.NotificationModel;
        var added = new List<(NotificationType, int)>();
        var removed = new List<int>();
        game.Context.EventAggregator.Register<NotificationModel.OnNotificationAddedEvent>(e => added.Add((e.NotificationData.NotificationType, e.NotificationData.TypeId)));
        game.Context.EventAggregator.Register<NotificationModel.OnNotificationsRemovedEvent>(e => removed.Add(e.Notifications.Count));

        // The third argument asks for renewal. The first call adds the record; the second finds it
        // unseen and does nothing, even though it asks. After it is marked seen, the call without
        // renewal leaves it seen, and the last call makes it unseen again. That gives two added
        // events in all.
        model.AddNotification(NotificationType.Loop, 4, false, true, null);
        model.AddNotification(NotificationType.Loop, 4, true, true, null);
        model.MarkNotificationAsSeen(NotificationType.Loop, 4);
        model.MarkNotificationAsSeen(NotificationType.Loop, 4);
        model.AddNotification(NotificationType.Loop, 4, false, true, null);
        Assert.NotNull(model.GetNotification(NotificationType.Loop, 4, true));
        model.AddNotification(NotificationType.Loop, 4, true, true, null);

        Assert.Equal(new[] { (NotificationType.Loop, 4), (NotificationType.Loop, 4) }, added);
        // Marking as seen raises the removed event with one record; the second marking finds
        // nothing to change and raises none.
        Assert.Equal(new[] { 1 }, removed);
        // Renewal reuses the existing record, so there is still one entry for this type.
        Assert.Single(model.GetAllNotifications(NotificationType.Loop));
        Assert.NotNull(model.GetNotification(NotificationType.Loop, 4, false));
    }

    [Fact]
    public void The_set_command_marks_seen_but_never_renews_a_seen_record()
    {
        using var game = TestGame.Start();
        var model = game.Context.NotificationModelReadOnly;

        // The command creates a missing record as unseen and can mark it seen, but a later Seen =
        // false does not bring it back. Only a direct AddNotification call with renewal does that.
        game.Run(new SetNotificationsInput { Type = (int)NotificationType.Loop, TypeId = 2, Seen = false });
        Assert.NotNull(model.GetNotification(NotificationType.Loop, 2, false));
        game.Run(new SetNotificationsInput { Type = (int)NotificationType.Loop, TypeId = 2, Seen = true });
        game.Run(new SetNotificationsInput { Type = (int)NotificationType.Loop, TypeId = 2, Seen = false });

        Assert.NotNull(model.GetNotification(NotificationType.Loop, 2, true));
        Assert.Null(model.GetNotification(NotificationType.Loop, 2, false));
        // The input carries the type as a plain number, and one outside the known types has to
        // throw instead of storing a record nobody could look up.
        Assert.ThrowsAny<Exception>(() => game.Run(new SetNotificationsInput { Type = 99, TypeId = 2 }));
    }

    [Fact]
    public void Heroes_weapons_items_and_first_currencies_leave_their_records()
    {
        using var game = TestGame.Start();
        var model = game.Context.NotificationModelReadOnly;

        var hero = game.Context.HeroModel.AddNewHero(102, 1, 1);
        var weapon = game.Context.WeaponModel.AddNewWeapon(203, 1);
        game.Context.ItemModel.AddAmount(401, 2);
        game.Wallet.CurrencyAdd(GameCurrencyId.Xp, 5);
        // Counted after the first gain and again after the second: a currency leaves its record
        // the first time only, so both counts are 1.
        var xpRecords = model.GetAllNotifications(NotificationType.Currencies).Count(n => n.TypeId == GameCurrencyId.Xp.Id);
        game.Wallet.CurrencyAdd(GameCurrencyId.Xp, 5);

        Assert.NotNull(model.GetNotification(NotificationType.HeroesInstances, hero.InstId, false));
        Assert.NotNull(model.GetNotification(NotificationType.WeaponsInstances, weapon.InstId, false));
        Assert.NotNull(model.GetNotification(NotificationType.Items, 401, false));
        // One item leaves two records, one under its own id and one under its item type.
        Assert.NotNull(model.GetNotification(NotificationType.ItemType, (int)ItemType.Boots, false));
        Assert.Equal(1, xpRecords);
        Assert.Equal(1, model.GetAllNotifications(NotificationType.Currencies).Count(n => n.TypeId == GameCurrencyId.Xp.Id));

        // Losing the weapon or the last of the item does not delete the record but marks it seen,
        // so the lookups below ask for the seen state. Subtracting the current amount brings the
        // item to exactly zero.
        game.Context.WeaponModel.RemoveWeapon(weapon.InstId);
        game.Context.ItemModel.AddAmount(401, -game.Context.ItemModel.GetAmount(401));
        Assert.NotNull(model.GetNotification(NotificationType.WeaponsInstances, weapon.InstId, true));
        Assert.NotNull(model.GetNotification(NotificationType.Items, 401, true));
    }

    [Fact]
    public void First_shards_first_weapons_and_whole_shard_stacks_leave_their_records()
    {
        using var game = TestGame.Start();
        var model = game.Context.NotificationModelReadOnly;
        var added = new List<(NotificationType, int)>();
        game.Context.EventAggregator.Register<NotificationModel.OnNotificationAddedEvent>(e => added.Add((e.NotificationData.NotificationType, e.NotificationData.TypeId)));
        var shards = game.Context.ShardModel;
        // The size of a whole stack is read from the sheet, so the steps below hold for any value:
        // need - 2, then need - 1, which is still one short, then need, which makes the stack
        // ready.
        var need = game.Context.DefinitionsModel.ShardsDefModel.GetDefinition(7, false, true)!.amount;

        shards.AddAmount(7, need - 2);
        shards.AddAmount(7, 1);
        // Two gains leave one pair of records. The first-time record uses id 0 because it is kept
        // once for all shards, the other is kept per shard.
        Assert.Equal(new[] { (NotificationType.FragmentFirstTime, 0), (NotificationType.Fragments, 7) }, added);
        Assert.False(model.WasNotification(NotificationType.FragmentsReady, 7));

        shards.AddAmount(7, 1);
        Assert.NotNull(model.GetNotification(NotificationType.FragmentsReady, 7, false));
        // Falling below a whole stack turns the ready record seen, so the mark disappears along
        // with the stack.
        shards.AddAmount(7, -2);
        Assert.NotNull(model.GetNotification(NotificationType.FragmentsReady, 7, true));

        added.Clear();
        // Two copies of weapon 203 give one record for the weapon kind and one for each copy.
        game.Context.WeaponModel.AddNewWeapon(203, 1);
        game.Context.WeaponModel.AddNewWeapon(203, 2);
        Assert.Equal(1, added.Count(a => a == (NotificationType.Weapons, 203)));
        Assert.Equal(2, added.Count(a => a.Item1 == NotificationType.WeaponsInstances));
    }

    [Fact]
    public void The_start_up_scan_clears_stale_whole_stacks_and_notes_first_shards_of_an_older_save()
    {
        var folder = TestGame.NewFolder();
        // The save has two unseen records for id 7 and no shard data. The first-time record with
        // id 0 is missing, so the start-up scan must add it, and the ready record must turn seen
        // because no whole stack backs it.
        File.WriteAllText(
            Path.Combine(folder, "progress.json"),
            """{"data":[{"Type":"notifications","Data":{"Notifications":[{"Type":2,"TypeId":7,"Seen":false},{"Type":11,"TypeId":7,"Seen":false}]}}]}""");
        using var game = TestGame.Start(folder: folder);
        var notes = game.Context.NotificationModelReadOnly;

        Assert.True(notes.WasNotification(NotificationType.FragmentFirstTime, 0));
        Assert.NotNull(notes.GetNotification(NotificationType.FragmentsReady, 7, true));
    }

    [Fact]
    public void Records_survive_a_restart_and_an_older_two_flag_save_still_loads()
    {
        var folder = TestGame.NewFolder();
        // This save has the two flags but no list of records. Loading must keep the flags and
        // still allow new records, and the restart then shows that both are written back together.
        File.WriteAllText(
            Path.Combine(folder, "progress.json"),
            """{"data":[{"Type":"notifications","Data":{"RewardsSentToMail":true,"ArenaFullTickets":false}}]}""");
        using var game = TestGame.Start(folder: folder);

        Assert.True(game.Context.NotificationModel.HasRewardsSentToMail);
        game.Run(new SetNotificationsInput { Type = (int)NotificationType.Loop, TypeId = 7 });
        using var again = game.Restart();

        Assert.True(again.Context.NotificationModel.HasRewardsSentToMail);
        Assert.NotNull(again.Context.NotificationModelReadOnly.GetNotification(NotificationType.Loop, 7, false));
    }
}

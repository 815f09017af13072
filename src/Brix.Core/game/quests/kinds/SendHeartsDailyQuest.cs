namespace QuillMoor.Game;

/// <summary>Counts hearts sent to friends: one per gift the online friends list reports as sent.</summary>
public sealed class SendHeartsDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<FriendsModel.GiftSentEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<FriendsModel.GiftSentEvent>(On);

    private void On(FriendsModel.GiftSentEvent evt) => AddCompletedCount(1);
}

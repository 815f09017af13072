/*
 * Turns event rows into running instances and closes them again. CreateEventInstance builds the
 * instance for a kind, over a stored record or a fresh one, and does not add it to the model's
 * lists; StartEvent does that, then saves and raises EventStarted. EndEvent first pays out what is
 * still owed, then drops the instance from the active list, expires it, saves and raises
 * EventEnded. Both methods call SaveData before raising their event, so handlers run after the
 * change has been made and passed on for saving.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Building instances by kind, starting and ending events, and the events the model raises.</summary>
public sealed partial class EventsModel
{
    /// <summary>Whether this build runs events of the kind.</summary>
    public static bool IsBuiltKind(EventDefData.EventTypeEnum kind) =>
        kind is EventDefData.EventTypeEnum.CurrencyEvent or EventDefData.EventTypeEnum.ChestEvent or EventDefData.EventTypeEnum.BossEvent
            or EventDefData.EventTypeEnum.TowerEvent
            or EventDefData.EventTypeEnum.GlobalBossEvent
            or EventDefData.EventTypeEnum.SpecialCurrencyDropEvent;

    /// <summary>The kind's instance over the stored record, or over a fresh one when none is given; null for a missing row.</summary>
    public EventInstance? CreateEventInstance(int defId, EventSessionInstance? record)
    {
        var row = Rows.GetDefinition(defId, true, true);
        if (row == null)
        {
            return null;
        }

        if (!IsBuiltKind(row.EventType))
        {
            Log.Warning("Events: row " + defId + " is a " + row.EventType + ", which this build does not run");
            return null;
        }

        // A missing record marks a first start, which lets the currency and chest kinds choose
        // their items by MaxStage and the drop kind create its market if needed; with a record,
        // the currency and chest items come from it instead.
        var initial = record == null;
        var definitions = Context.DefinitionsModel;
        // IsBuiltKind lets six kinds through and five are named here, so the last arm is reached
        // only by BossEvent. A new kind added to IsBuiltKind alone would end up in that arm, so
        // both places must change together.
        return row.EventType switch
        {
            EventDefData.EventTypeEnum.CurrencyEvent => new CurrencyEventInstance(
                (CurrencyEventSessionInstance)(record ?? Fresh<CurrencyEventSessionInstance>(row)), row, EventAggregator, definitions.CurrencyEventDefModel,
                definitions.CurrencyEventHeroObjectiveDefModel, initial, MaxStage, definitions.CurrencyDefModel, Context.HeroModel),
            EventDefData.EventTypeEnum.ChestEvent => new ChestEventInstance(
                (ChestEventSessionInstance)(record ?? Fresh<ChestEventSessionInstance>(row)), row, definitions.ChestEventDefModel, initial, MaxStage),
            EventDefData.EventTypeEnum.TowerEvent => new TowerEventInstance(
                (TowerEventSessionInstance)(record ?? Fresh<TowerEventSessionInstance>(row)), row, Context.EventLeaderBoardModel, Context, TowerDefIdOf(row)),
            EventDefData.EventTypeEnum.GlobalBossEvent => new GlobalBossEventInstance(
                (GlobalBossEventSessionInstance)(record ?? Fresh<GlobalBossEventSessionInstance>(row)), row, Context.EventLeaderBoardModel),
            EventDefData.EventTypeEnum.SpecialCurrencyDropEvent => new DropEventInstance(
                record ?? Fresh<EventSessionInstance>(row), row, definitions.MarketsDefModel, Context.MarketsModel, Context, initial),
            _ => new BossEventInstance((BossEventSessionInstance)(record ?? Fresh<BossEventSessionInstance>(row)), row, Context.EventLeaderBoardModel),
        };
    }

    /// <summary>
    /// Turns the row's tower_id into the numeric def_id; a null lookup result becomes an exception
    /// naming the event row and the tower, which stops the event from being built.
    /// </summary>
    private int TowerDefIdOf(EventDefData row) =>
        (Context.DefinitionsModel.TowerEventDefModel.GetDefinition(row.tower_id, false, true)
            ?? throw new InvalidDataException("Events row " + row.def_id + ": no event tower " + row.tower_id)).def_id;

    /// <summary>
    /// The end times are copied from the row into the record, and the instance takes its times from
    /// the record rather than the row.
    /// </summary>
    private static T Fresh<T>(EventDefData row)
        where T : EventSessionInstance, new() =>
        new() { DefId = row.def_id, EndTime = row.EventEnd, AvailableEnd = row.AvailableEndTime };

    private void StartEvent(EventDefData row)
    {
        var instance = CreateEventInstance(row.def_id, null);
        if (instance == null)
        {
            return;
        }

        var data = ClientData;
        // The list is chosen by the record's type, and drop events, which use the plain base
        // record, fall to the default. The instance holds the same record object, so later
        // progress lands in the stored data without being copied back.
        switch (instance.SessionInstance)
        {
            case CurrencyEventSessionInstance currency:
                data.CurrencyEventInstances.Add(currency);
                break;
            case ChestEventSessionInstance chest:
                data.ChestEventInstances.Add(chest);
                break;
            case BossEventSessionInstance boss:
                data.BossEventInstances.Add(boss);
                break;
            case TowerEventSessionInstance tower:
                data.TowerEventInstances.Add(tower);
                break;
            case GlobalBossEventSessionInstance globalBoss:
                data.GlobalBossEventInstances.Add(globalBoss);
                break;
            default:
                data.EventInstances.Add(instance.SessionInstance);
                break;
        }

        _eventInstances.Add(instance);
        _activeEventInstances.Add(instance);
        SaveData(true);
        EventAggregator.Trigger(new EventStarted { DefId = row.def_id });
    }

    private void EndEvent(EventInstance instance)
    {
        var row = instance.EventDefData;
        switch (row.EventType)
        {
            case EventDefData.EventTypeEnum.CurrencyEvent:
                ClaimFinishedObjectives((CurrencyEventInstance)instance);
                break;
            case EventDefData.EventTypeEnum.TowerEvent:
            case EventDefData.EventTypeEnum.BossEvent:
                var leaderBoard = Context.EventLeaderBoardModel;
                // At a value of 0 no chest is claimed; from 1 on, a chest not yet claimed goes out
                // by mail, so a reward the player already took is not requested again.
                if (leaderBoard.GetCurrentValue(row.def_id) >= 1 && !leaderBoard.IsRewardClaimed(row.def_id))
                {
                    Context.CommandProcessor.Process(new ClaimEventLeaderBoardChestInput { EventSystemDefId = row.def_id, SendAsMail = true }, false);
                }

                break;
        }

        // This method takes the instance out of the active list only; it leaves _eventInstances
        // and the stored record as they are.
        _activeEventInstances.Remove(instance);
        instance.Expire();
        SaveData(true);
        EventAggregator.Trigger(new EventEnded { DefId = row.def_id });
    }

    // Finished objectives still unclaimed go out by mail; the rest are lost with the event.
    private void ClaimFinishedObjectives(CurrencyEventInstance instance)
    {
        // An event row without a known mail definition ends the method here, so its finished
        // objectives are not sent.
        var mail = Context.DefinitionsModel.AppMailsDefModel.GetDefinition(instance.EventDefData.appmail_id, true, true);
        if (mail == null)
        {
            return;
        }

        foreach (var item in instance.Items)
        {
            if (item.IsClaimed || !item.IsComplete)
            {
                continue;
            }

            Context.CommandProcessor.Process(new ClaimCurrencyEventRewardsInput
            {
                EventId = item.DefData.event_id,
                CurrencyEventDefId = item.DefData.def_id,
                AppMailDefId = mail.def_id,
                Rewards = ChestEventRows.GetRewards(item.DefData, Context.RewardsModel),
            }, false);
        }
    }

    public sealed class EventStarted : IEvent
    {
        public int DefId { get; init; }
    }

    public sealed class EventEnded : IEvent
    {
        public int DefId { get; init; }
    }
}

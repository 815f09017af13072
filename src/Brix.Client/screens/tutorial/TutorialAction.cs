/*
 * Runs one tutorial step, from table row to executed action. Init has to come first: it fills the
 * fields, lets the subclass read its arguments through ParseParameters, and registers the trigger
 * last. Fire then decides whether the step may run, spends one from the count, and reaches
 * ExecuteStep directly or through the manager's delayed call. Subclasses supply the behaviour by
 * overriding ParseParameters and Execute, and the GetNext helpers hand them the arguments in order
 * through one shared cursor.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// One tutorial step, made from one "Tutorials" row: it waits for the one event its trigger names and, when its
/// group is enabled, its conditions hold and its count allows, executes its action at once or after its delay.
/// </summary>
public partial class TutorialAction
{
    protected string _id = "";
    protected int _defId;
    protected string _group = "";
    protected int _groupDefId;
    protected TutorialTrigger _trigger;
    protected string _triggerType = "";
    protected string _triggerId = "";
    protected string _triggerValue = "";
    protected float _triggerDelay;
    protected int _triggerCountDefault;
    /// <summary>
    /// Runs left: a positive number counts down to 0, where the step stops firing; -1 means no
    /// limit, and anything lower blocks the step as 0 does.
    /// </summary>
    protected int _triggerCount;
    protected string _action = "";
    protected string _actionId = "";
    protected bool _isConditionActive;
    protected TutorialConditions _condition = new();
    protected IReadOnlyList<string> _parameters = [];
    protected int _parameterIndex;
    protected string _parametersString = "";

    public TutorialManager TutorialManager { get; private set; } = null!;

    /// <summary>The presentation context's aggregator.</summary>
    public EventAggregator EventAggregator { get; private set; } = null!;

    /// <summary>The game context's aggregator.</summary>
    public EventAggregator EventAggregatorGame { get; private set; } = null!;

    public PresentationContext PresentationContext { get; private set; } = null!;

    public string Id => _id;

    public string Group => _group;

    public int TriggerCount => _triggerCount;

    protected GameContext Game => (GameContext)PresentationContext.GameContext;

    /// <summary>Copies the row, parses conditions and parameters and registers the trigger.</summary>
    public void Init(TutorialManager manager, TutorialStepRow step, EventAggregator events, PresentationContext presentation)
    {
        var row = step.Row;
        TutorialManager = manager;
        EventAggregator = events;
        PresentationContext = presentation;
        EventAggregatorGame = presentation.GameContext.EventAggregator;
        _id = row.id ?? "";
        _defId = row.def_id;
        _group = row.group;
        _groupDefId = row.group_def_id;
        _trigger = step.Trigger;
        _triggerType = row.trigger_type;
        _triggerId = row.trigger_id ?? "";
        _triggerValue = row.trigger_value ?? "";
        _triggerDelay = row.trigger_delay;
        _action = row.action;
        _actionId = row.action_id ?? "";
        if (!string.IsNullOrEmpty(row.condition))
        {
            _isConditionActive = true;
            _condition.Parse(row.condition, presentation);
        }

        _triggerCount = _triggerCountDefault = row.trigger_count;
        _parametersString = string.Concat(step.Parameters.Select(p => p + ","));
        // Parsing comes before registration, so a row with bad arguments throws here and its
        // trigger is not registered. The wrapper puts the step id and action into the message.
        try
        {
            ParseParameters(_actionId, step.Parameters);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("Failed to parse parameters for TutorialAction: " + _id + " action: " + _action + ", error: " + e.Message, e);
        }

        RegisterTrigger();
    }

    /// <summary>Reads the action's arguments once, when the tutorial is built.</summary>
    public virtual void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        // Overrides that use the GetNext helpers need this base call first: until it runs the list
        // is empty and the first read throws.
        _parameters = parameters;
        _parameterIndex = 0;
    }

    public virtual void Execute()
    {
    }

    public void SetTriggerCount(int count) => _triggerCount = count;

    public void AddTriggerCount(int count) => _triggerCount += count;

    public void SetDefaultTriggerCount() => _triggerCount = _triggerCountDefault;

    public string GetLogString() =>
        "TUTORIAL " + _group + " " + _id + ", action: " + _action + " " + _actionId + ", triggered by" + _trigger + " " + _triggerId + " " + _triggerValue
        + " trigger count left:" + _triggerCount + ", params:" + _parametersString;

    /// <summary>
    /// Each read moves the cursor on by one, so calls must follow the order of the row's arguments.
    /// Reading past the last one throws, which Init reports as a parse failure.
    /// </summary>
    protected string GetNextString() => _parameters[_parameterIndex++];

    protected int GetNextInt()
    {
        var text = GetNextString();
        // An empty cell gives 0, but a cell holding only spaces reaches the parser and throws.
        return text.Length == 0 ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    protected float GetNextFloat()
    {
        var text = GetNextString();
        return text.Length == 0 ? 0 : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>"true" or "false" in any letter case; a blank cell is an error.</summary>
    protected bool GetNextBool()
    {
        var text = GetNextString();
        return bool.TryParse(text, out var value) ? value : throw new FormatException("Not a boolean: '" + text + "'");
    }

    /// <summary>The enumeration member of exactly that name; blank, padded or unknown names fail.</summary>
    protected T EnumOf<T>(string text)
        where T : struct, Enum => FightUtils.ToEnum<T>(text, _id);

    protected T GetNextEnum<T>()
        where T : struct, Enum => FightUtils.ToEnum<T>(GetNextString(), _id);

    /// <summary>A comma-separated list of integers, empty entries dropped.</summary>
    protected static List<int> IntList(string text)
    {
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only zero-length entries are dropped: "1,,3" gives 1 and 3, while "1, ,3" throws
            // because a space is not a number.
            list.Add(int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException("Failed to parse int list, original: " + text));
        }

        return list;
    }

    protected void AddCommand(ICommandInputData input, bool sendAsap = false) => Game.CommandProcessor.Process(input, sendAsap);

    protected void RaiseCustomTrigger(string name) => EventAggregator.Trigger(new TutorialCustomTriggerEvent(name));

    private void Fire()
    {
        // Group and conditions are tested before the count is touched, so a blocked firing costs
        // nothing and the step can still run on a later event.
        if (!TutorialManager.IsGroupEnabled(_group) || (_isConditionActive && !_condition.Hold()))
        {
            return;
        }

        if (_triggerCount == 0 || _triggerCount < -1)
        {
            return;
        }

        // The count drops before the action runs or its delay starts, so another event during the
        // delay already sees the lower value: from 1, the first firing leaves 0 and the second
        // stops at the check above. At -1 nothing is spent.
        if (_triggerCount > 0)
        {
            _triggerCount--;
        }

        if (PresentationContext.Settings.IsDev)
        {
            Log.Debug(GetLogString(), "Tutorial");
        }

        if (_triggerDelay <= 0.0001f)
        {
            ExecuteStep();
        }
        else
        {
            // The delayed call goes straight to ExecuteStep, so group, conditions and count are
            // not tested again when the delay ends.
            TutorialManager.DelayedCall.To(ExecuteStep, _triggerDelay);
        }
    }

    private void ExecuteStep()
    {
        // Raised before Execute, so listeners called by it run ahead of the action's own effects.
        EventAggregator.Trigger(new TutorialActionTriggeredEvent(_id, _triggerType, _group, _defId, _groupDefId));
        Execute();
    }

    /// <summary>A step is about to execute (the analytics "tutorial_step").</summary>
    public sealed record TutorialActionTriggeredEvent(string ActionId, string TriggerType, string StepGroup, int DefId, int GroupDefId) : IEvent;
}

using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The data-defined tutorial of a running game: one step per "Tutorials" row, grouped by name, the groups enabled
/// as the stored progress says. Built once when the presentation starts; its construction raises
/// <see cref="NewGameStartEvent"/> for a new player and <see cref="GameStartEvent"/> otherwise, so the first steps run at once.
/// </summary>
public sealed class TutorialManager : ITutorialGuide
{
    private readonly Dictionary<string, TutorialAction> _tutorialActions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TutorialActionGroup> _groups = new(StringComparer.Ordinal);
    private readonly ITutorialModel _tutorialModel;
    private readonly GameContext _gameContext;

    public TutorialManager(GameContext gameContext, PresentationContext presentationContext, EventAggregator eventAggregator)
    {
        _gameContext = gameContext;
        _tutorialModel = gameContext.TutorialModelReadOnly;
        DelayedCall = presentationContext.DelayedCall;
        PresentationContext = presentationContext;
        var rows = gameContext.DefinitionsModel.TutorialDefModel.GetDefinitions();

        // Newest handlers run first, so registering from the last row makes steps on one event run in row order.
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var step = TutorialStepRow.Parse(rows[i]);
            var action = TutorialActionFactory.CreateFromDefinition(step.Row);
            action.Init(this, step, eventAggregator, presentationContext);
            if (!_groups.TryGetValue(step.Row.group, out var group))
            {
                group = new TutorialActionGroup(step.Row.group);
                _groups.Add(group.Name, group);
            }

            group.Actions.Add(action);
            if (!_tutorialActions.TryAdd(action.Id, action))
            {
                throw new InvalidOperationException("Repeated tutorial step id: " + action.Id);
            }
        }

        foreach (var name in _tutorialModel.GetEnabledGroups())
        {
            if (_groups.TryGetValue(name, out var group))
            {
                group.IsEnabled = true;
            }
            else
            {
                Log.Warning("Player has finished a tutorial group that is not in definitions: " + name);
            }
        }

        presentationContext.TutorialGuide = this;
        IsNewGame = rows.Count > 0 && _tutorialModel.IsGroupEnabled(rows[0].group);
        if (IsNewGame)
        {
            eventAggregator.Trigger(new NewGameStartEvent());
        }
        else
        {
            eventAggregator.Trigger(new GameStartEvent());
        }
    }

    /// <summary>The presentation's scheduler, used for every delay of the tutorial.</summary>
    public DelayedCall DelayedCall { get; }

    public PresentationContext PresentationContext { get; }

    /// <summary>Whether the start raised <see cref="NewGameStartEvent"/>.</summary>
    public bool IsNewGame { get; }

    public IReadOnlyDictionary<string, TutorialActionGroup> Groups => _groups;

    /// <summary>Steps run only in enabled groups, and each group is switched off at its end, so any enabled one means the player is still led.</summary>
    public bool IsGuiding => _groups.Values.Any(g => g.IsEnabled);

    public bool IsPointing(out SceneObject? onlyPressable)
    {
        onlyPressable = null;
        if (TutorialOverlay.Find(PresentationContext.Host.Engine) is not { } overlay)
        {
            return false;
        }

        onlyPressable = overlay.OpenTarget;
        return onlyPressable != null || overlay.Arrows.Any(a => !a.IsDestroyed && a.IsShowing) || overlay.ShownDragPointer != null;
    }

    /// <summary>Stores the group as enabled and restores the counts of its steps.</summary>
    public void EnableGroup(string name)
    {
        _gameContext.CommandProcessor.Process(new EnableTutorialGroupInput { GroupName = name }, false);
        var group = GetGroup(name);
        group.IsEnabled = true;
        group.Actions.ForEach(a => a.SetDefaultTriggerCount());
    }

    /// <summary>Stores the group as disabled; counts stay.</summary>
    public void DisableGroup(string name)
    {
        _gameContext.CommandProcessor.Process(new DisableTutorialGroupInput { GroupName = name }, false);
        GetGroup(name).IsEnabled = false;
    }

    public bool IsGroupEnabled(string name) => _groups.TryGetValue(name, out var group) && group.IsEnabled;

    public TutorialAction? GetAction(string id)
    {
        if (_tutorialActions.TryGetValue(id, out var action))
        {
            return action;
        }

        Log.Warning("Missing tutorial action with id: " + id);
        return null;
    }

    private TutorialActionGroup GetGroup(string name) =>
        _groups.TryGetValue(name, out var group) ? group : throw new KeyNotFoundException("No tutorial group " + name);
}

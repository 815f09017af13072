using Brix.Client.App;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tutorial;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Plays the tutorial of a new player as the player would: taps on to close the speaker, taps what the pointer points
/// at, drags where a drag pointer shows the way, and closes a popup that nothing points into. It completes once no
/// tutorial group is left enabled and fails when the tutorial stands still for <see cref="StallSeconds"/>.
/// </summary>
public sealed class TestTutorial : TestBotTest
{
    /// <summary>Between two looks at the screen: long enough for a tap's screen to open.</summary>
    public const float LookDelay = 0.5f;

    /// <summary>How long nothing may be there to tap before a left-open popup is closed.</summary>
    public const float IdleBeforeClose = 3f;

    /// <summary>Game seconds without any tap or pointer before the test fails (the campaign behind the city wins stages meanwhile).</summary>
    public const float StallSeconds = 600f;

    private float _idle;
    private readonly HashSet<int> _takenOut = [];
    private int _lastIn;

    /// <summary>What the test tapped, in order, for a failure's report.</summary>
    public List<string> Tapped { get; } = [];

    public override void Execute()
    {
        _idle = 0;
        Bot.DelayedCall.To(Look, LookDelay);
    }

    private void Look()
    {
        var app = ApplicationContextComponent.RootBehaviour?.Application;
        if (app == null || !app.HasContext<GameContext>() || !app.HasContext<PresentationContext>())
        {
            Again();
            return;
        }

        var groups = app.GetContext<GameContext>().TutorialModelReadOnly.GetEnabledGroups();
        var host = Bot.Host;
        var speaker = FindActive<TalkingCharacter>();
        var overlay = TutorialOverlay.Of(host);
        var arrow = overlay.Arrows.LastOrDefault(a => a.IsShowing);
        var drag = overlay.Owner.GetComponentInChildren<TutorialDragPointer>();
        if (speaker != null && speaker.Owner.FindDeep("TapArea") is { } area)
        {
            Did("speaker: " + speaker.ShownText, () => ScreenPointer.Tap(host, area));
        }
        else if (drag is { IsShowing: true, Start: { } from, End: { } to })
        {
            Did("drag " + from.Name + " -> " + to.Name, () => ScreenPointer.Drag(host, from, to));
        }
        else if (arrow?.Target is { } target)
        {
            Did(target.Name, () => Log.Info("Tutorial: tapped " + TapPointed(target), TestBot.Tag));
        }
        else if (groups.Count == 0)
        {
            Complete();
            return;
        }
        else if (_idle >= IdleBeforeClose && app.GetContext<PresentationContext>().PopupModel.GetTopMostActivePopupBehaviour() is { CloseButton: { } close } popup
                 && popup.GetPopupId() is var id && id != Popup.TalkingCharacter && close.Owner.ActiveInHierarchy)
        {
            Did("close " + id.Id, () => ScreenPointer.Tap(host, close.Owner));
        }
        else
        {
            _idle += LookDelay;
            if (_idle >= StallSeconds)
            {
                Fail("The tutorial stood still with the groups " + string.Join(",", groups) + " enabled; tapped: " + string.Join(" | ", Tapped.TakeLast(8)));
                return;
            }
        }

        Again();
    }

    private void Did(string what, System.Action tap)
    {
        if (Tapped.Count == 0 || Tapped[^1] != what)
        {
            Log.Info("Tutorial: " + what, TestBot.Tag);
        }

        Tapped.Add(what);
        _idle = 0;
        tap();
    }

    private void Again() => Bot.DelayedCall.To(Look, LookDelay);

    private void Complete()
    {
        // Steps append nothing: completing goes through the ordinary end of a test.
        base.Execute();
    }

    /// <summary>
    /// A pointed button is tapped. A pointed list (the squad's hero strip or slots) asks for a hero to go in: the
    /// first hero of the list who is not in the squad yet, after one of the squad is taken out when it is full.
    /// </summary>
    private string TapPointed(SceneObject target)
    {
        var host = Bot.Host;
        if (target.GetComponent<Button>() != null || target.GetComponent<ButtonElement>() != null)
        {
            ScreenPointer.Tap(host, target);
            return target.Name;
        }

        if (FindActive<SquadSelectionBehaviour>() is { WorkingSquad: { } squad } selection)
        {
            var icons = (selection.HeroList?.Owner ?? selection.Owner).GetComponentsInChildren<HeroIcon>()
                .Where(i => i.Owner.ActiveInHierarchy && i.Type == HeroIconType.SquadList && i.HeroData != null).ToList();
            var outside = icons.FirstOrDefault(i => selection.GetSlotByHero(i.HeroData!) == null && !_takenOut.Contains(i.HeroData!.InstId));
            var pick = outside;
            if (outside == null || outside.HeroData!.InstId == _lastIn)
            {
                // The hero tapped last did not go in, so the squad is full: one of it goes out first, not to come back.
                pick = icons.FirstOrDefault(i => selection.GetSlotByHero(i.HeroData!) != null);
                _takenOut.Add(pick?.HeroData?.InstId ?? 0);
                _lastIn = 0;
            }
            else
            {
                _lastIn = outside.HeroData.InstId;
            }

            if (pick != null)
            {
                ScreenPointer.Tap(host, pick.Owner);
                return pick.Owner.Name;
            }
        }

        ScreenPointer.Tap(host, target);
        return target.Name;
    }

    private T? FindActive<T>()
        where T : Behaviour
    {
        var scenes = Bot.Host.Scenes;
        foreach (var scene in scenes.LoadedScenes.Append(scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>() is { IsActive: true } found && (found is not IPopupBehaviour popup || popup.PopupState == PopupState.Active))
                {
                    return found;
                }
            }
        }

        return null;
    }
}

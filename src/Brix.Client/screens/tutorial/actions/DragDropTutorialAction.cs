using System.Numerics;
using Brix.Core.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// Shows what to drag where: after its delay a pointer travels from the start element to the end element. Only one
/// drag pointer exists at a time across all drag steps; "TutorialDragDropEnd" takes it away.
/// </summary>
public sealed class DragDropTutorialAction : TutorialAction
{
    public const string PointerName = "TutorialDragPointer";

    private static TutorialDragPointer? _tutorialArrow;
    private static bool _isRemoved;

    private string _scene = "";
    private string _elementName = "";
    private string _targetName = "";
    private float _duration;
    private float _delay;
    private Vector2 _offsetStart;
    private Vector2 _offsetEnd;

    /// <summary>The drag pointer on show, if any.</summary>
    public static TutorialDragPointer? Shown => _tutorialArrow is { IsDestroyed: false } pointer ? pointer : null;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _scene = id;
        _elementName = GetNextString();
        _targetName = GetNextString();
        _duration = GetNextFloat();
        _delay = GetNextFloat();
        _offsetStart = new Vector2(GetNextFloat(), GetNextFloat());
        _offsetEnd = new Vector2(GetNextFloat(), GetNextFloat());
    }

    public override void Execute()
    {
        RemovePointer();
        _isRemoved = false;
        TutorialManager.DelayedCall.To(Add, _delay);
    }

    /// <summary>Hides and destroys the pointer; a drag step still waiting for its delay then shows none.</summary>
    public static void RemovePointer()
    {
        _isRemoved = true;
        if (_tutorialArrow is { IsDestroyed: false } pointer)
        {
            pointer.Hide();
            pointer.Owner.Destroy();
        }

        _tutorialArrow = null;
    }

    private void Add()
    {
        if (_isRemoved)
        {
            return;
        }

        var engine = PresentationContext.Host.Engine;
        // A missing element is the player's state (the hero to drag was retired), not a broken step: no pointer, no crash.
        var start = Find.FindAnything(_scene, _elementName, engine);
        var end = Find.FindAnything(_scene, _targetName, engine);
        if (start == null || end == null)
        {
            Log.Warning(start == null ? "Faild to find start, name:" + _elementName + " in:" + _scene : "Faild to find end, name:" + _targetName + " in:" + _scene);
            return;
        }

        if (!start.ActiveInHierarchy)
        {
            Log.Warning("Tutorial arrow cannot be added to " + _elementName + " in " + _scene + " because it's not active");
            return;
        }

        _tutorialArrow = TutorialOverlay.Of(engine).AddDragPointer(PointerName, start, _offsetStart, end, _offsetEnd, _duration);
    }
}

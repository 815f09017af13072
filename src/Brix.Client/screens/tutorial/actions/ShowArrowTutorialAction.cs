using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Core.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// Points at a button or element. A weak pointer goes when the button is pressed or the screen changes, a button
/// pointer when the button is pressed, a permanent one only on "HideTutorialArrow"; the first two leave only
/// their target pressable while they show, whether or not it is a button.
/// </summary>
public sealed class ShowArrowTutorialAction : TutorialAction
{
    public const string ArrowNameSuffix = "_Arrow";

    private string _buttonName = "";
    private string _scene = "";
    private float _delay;
    private Vector2 _offset;
    private Type _type;
    private int _parentCount;
    private TutorialArrow? _arrow;
    private ButtonElement? _button;
    private Brix.Engine.Ui.Button? _clickable;
    private SceneObject? _targetTransform;
    private bool _removed;

    public enum Type
    {
        WeakArrow = 0,
        ButtonArrow = 1,
        PermaArrow = 2,
    }

    public TutorialArrow? Arrow => _arrow;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _buttonName = id;
        _scene = GetNextString();
        _delay = GetNextFloat();
        _offset = new Vector2(GetNextFloat(), GetNextFloat());
        _type = GetNextEnum<Type>();
        _parentCount = GetNextInt();
    }

    public override void Execute()
    {
        _button = null;
        _clickable = null;
        _targetTransform = null;
        _arrow = null;
        _removed = false;
        _button = ButtonElement.Get(_scene, _buttonName);
        var found = _button?.Owner ?? Find.FindAnything(_scene, _buttonName, PresentationContext.Host.Engine);
        if (_button == null && found?.GetComponent<AddressableElement>() is { IsLoaded: false } placeholder)
        {
            // A city building still loading: point at it once it is there.
            placeholder.LoadCompleted += Execute;
            return;
        }

        _button ??= found?.GetComponent<ButtonElement>();
        if (found == null)
        {
            Log.Warning("ShowArrowTutorialAction failed to find element: " + _buttonName + " in: " + _scene);
            return;
        }

        _targetTransform = found;

        // A target tapped through a plain engine button (a list cell, a squad strip) goes like a framework button.
        _clickable = _button?.EngineButton ?? found.GetComponent<Brix.Engine.Ui.Button>();
        if (_clickable != null && _type != Type.PermaArrow)
        {
            _clickable.OnClick.AddListener(Remove);
            if (_type == Type.WeakArrow)
            {
                EventAggregator.Register<OnPopupOpenStartedEvent>(OnScreenChanged);
                EventAggregator.Register<OnPopupCloseRequestedEvent>(OnScreenChanged);
                EventAggregator.Register<OnLoopCloseRequestedEvent>(OnScreenChanged);
                EventAggregator.Register<OnLoopOpenCompletedEvent>(OnScreenChanged);
            }
        }

        if (_delay <= 0)
        {
            Add();
        }
        else
        {
            TutorialManager.DelayedCall.To(Add, _delay);
        }
    }

    private void Add()
    {
        if (_removed)
        {
            return;
        }

        var parent = _targetTransform;
        for (var i = 0; i < _parentCount && parent != null; i++)
        {
            parent = parent.Parent;
            if (parent == null)
            {
                Log.Warning("Too big parent count for ShowArrowTutorialAction: " + GetLogString(), "Tutorial");
                return;
            }
        }

        if (parent == null || parent.IsDestroyed)
        {
            Log.Warning("Missing _targetTransform for ShowArrowTutorialAction: " + GetLogString(), "Tutorial");
            return;
        }

        var overlay = TutorialOverlay.Of(PresentationContext.Host.Engine);
        // A pointer on a plain element blocks the rest of the screen like one on a button: the step waits on that element.
        _arrow = overlay.AddArrow(_buttonName + ArrowNameSuffix, parent, _offset, _type != Type.PermaArrow);
    }

    private void OnScreenChanged<T>(T e)
        where T : IEvent => Remove();

    private void Remove()
    {
        _removed = true;
        if (_clickable != null && _type != Type.PermaArrow)
        {
            _clickable.OnClick.RemoveListener(Remove);
            if (_type == Type.WeakArrow)
            {
                EventAggregator.Unregister<OnPopupOpenStartedEvent>(OnScreenChanged);
                EventAggregator.Unregister<OnPopupCloseRequestedEvent>(OnScreenChanged);
                EventAggregator.Unregister<OnLoopCloseRequestedEvent>(OnScreenChanged);
                EventAggregator.Unregister<OnLoopOpenCompletedEvent>(OnScreenChanged);
            }
        }

        if (_arrow is { IsDestroyed: false } arrow)
        {
            TutorialOverlay.Of(PresentationContext.Host.Engine).Remove(arrow);
        }

        _arrow = null;
    }
}

using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Core.Framework;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Makes an element swell and shrink back a number of times to draw the eye to it.</summary>
public sealed class HighlightElementTutorialAction : TutorialAction
{
    private string _element = "";
    private string _scene = "";
    private float _scaleCoef;
    private float _duration;
    private int _loopCount;
    private Ease _ease;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _element = id;
        _scene = GetNextString();
        _scaleCoef = GetNextFloat();
        _duration = GetNextFloat();
        _loopCount = GetNextInt();
        _ease = GetNextEnum<Ease>();
    }

    public override void Execute()
    {
        var found = Find.FindAnything(_scene, _element, PresentationContext.Host.Engine);
        if (found == null)
        {
            Log.Warning("HighlightElementTutorialAction failed to find object: " + _element + " in:" + _scene);
            return;
        }

        // A highlight still running ends where it should before the new one starts; the guard ends it with its object.
        var t = found.Transform;
        t.KillTweens(complete: true);
        t.ScaleTo(t.LocalScale * new Vector3(_scaleCoef, _scaleCoef, 1), _duration).SetLoops(_loopCount, LoopType.Yoyo).SetEase(_ease);
        if (found.GetComponent<KillTweensOnDestroy>() == null)
        {
            found.AddComponent<KillTweensOnDestroy>();
        }
    }
}

/*
 * Switches groups of scene objects so that the decorations match one element at a time. Init
 * builds the map from the element lists and hides them all; after that, Show turns off the group
 * remembered in _currentElement before turning on the new one. Everything goes through SetActive,
 * which looks the element up in that map.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Heroes;

/// <summary>The decorations behind a hero, one set per element; only the current element's set is shown.</summary>
public sealed class HeroDetailElementalObjects : Behaviour
{
    [NotCopied] private Dictionary<ElementType, List<SceneObject>> _objects = [];
    [NotCopied] private ElementType _currentElement;

    public List<SceneObject> Sun { get; set; } = [];

    public List<SceneObject> Moon { get; set; } = [];

    public List<SceneObject> Fire { get; set; } = [];

    public List<SceneObject> Water { get; set; } = [];

    public List<SceneObject> Metal { get; set; } = [];

    public ElementType CurrentElement => _currentElement;

    public void Show(ElementType element)
    {
        // None stands for nothing shown yet. Going from Fire to Water hides the Fire list first
        // and then shows the Water list.
        if (_currentElement != ElementType.None)
        {
            SetActive(_currentElement, false);
        }

        _currentElement = element;
        SetActive(element, true);
    }

    /// <summary>
    /// Leaves _currentElement as it is, so CurrentElement still names the element last passed to
    /// Show.
    /// </summary>
    public void Hide(ElementType element) => SetActive(element, false);

    public void HideAll()
    {
        foreach (var element in _objects.Keys)
        {
            SetActive(element, false);
        }
    }

    protected override void Init()
    {
        base.Init();
        _currentElement = ElementType.None;
        // The map holds the lists themselves, so they must be assigned before Init; a list
        // assigned to a property later is not seen here.
        _objects = new()
        {
            [ElementType.Sun] = Sun,
            [ElementType.Moon] = Moon,
            [ElementType.Fire] = Fire,
            [ElementType.Water] = Water,
            [ElementType.Metal] = Metal,
        };
        HideAll();
    }

    private void SetActive(ElementType element, bool active)
    {
        // An element without an entry, such as None, changes nothing, so Show(None) just clears
        // the decorations.
        if (_objects.TryGetValue(element, out var list))
        {
            list.ForEach(o => o.SetActive(active));
        }
    }
}

/*
 * Builds popups from templates and keeps each instance until it is closed. PopupModel comes here
 * when the properties say FromPrefab; the instance is created if needed, then opened through an
 * open request or directly on its component. UnloadPopup later calls ClosePopup to destroy it.
 */
using Brix.Engine.Core;
using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>The popups made from templates: one instance per id, named id + "Popup".</summary>
public sealed class PopupsInstancesList : QuillModel<PresentationContext>
{
    private readonly Dictionary<PopupId, SceneObject> _instances = new();

    public PopupsInstancesList(PresentationContext context)
        : base(context)
    {
    }

    public SceneObject? GetInstance(PopupId popup) => _instances.GetValueOrDefault(popup);

    /// <summary>Instantiates the template registered as id + "Popup" under the parent, once.</summary>
    public void CreateInstance(PopupId popup, SceneObject? parent)
    {
        // An existing instance is reused where it is, and the parent passed in is ignored.
        if (_instances.ContainsKey(popup))
        {
            return;
        }

        var name = popup.Id + "Popup";
        var instance = Context.Host.Engine.Templates.Instantiate(name, parent)
            ?? throw new InvalidOperationException("No popup template named " + name);
        instance.Name = name;
        // Stored only after instantiation succeeded, so a missing template leaves no entry behind.
        _instances[popup] = instance;
    }

    public void OpenPopup<T>(PopupId popup, T properties)
        where T : ScreenProperties
    {
        // Creation comes first so that the popup exists when the request is raised.
        CreateInstance(popup, properties.ParentTransform);
        Context.PopupModel.RaiseOpenRequest(popup, properties);
    }

    public void OpenWithUnknownProperties(PopupId popup, UnknownPopupProperties properties)
    {
        CreateInstance(popup, properties.ParentTransform);
        var behaviour = _instances[popup].GetComponentInChildren<IPopupBehaviour>(true)
            ?? throw new InvalidOperationException("The template " + popup.Id + "Popup has no popup component.");
        behaviour.OpenWithUnknownProperties(properties);
    }

    public void ClosePopup(PopupId popup)
    {
        // Dropping the entry lets the next open build a fresh instance; an id without one is
        // ignored.
        if (_instances.Remove(popup, out var instance))
        {
            instance.Destroy();
        }
    }
}

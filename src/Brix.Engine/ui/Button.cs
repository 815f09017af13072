using Brix.Engine.Input;

namespace Brix.Engine.Ui;

/// <summary>A clickable control: a click while interactable invokes <see cref="OnClick"/> with this button.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners; assign a new list to swap them all (keep the old one to restore it).</summary>
    public UiEvent<Button> OnClick { get; set; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable())
        {
            return;
        }

        OnClick.Invoke(this);
    }

    /// <summary>Clicks from code, as if the pointer had (also when not interactable: callers decide).</summary>
    public void Press() => OnClick.Invoke(this);
}

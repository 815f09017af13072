/*
 * Switches one guild room between locked and usable by moving its flag, its label and its button
 * together. Lock and Unlock are exact opposites and keep no count, so one Unlock ends any number
 * of Locks.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>One room of the guild screen: a button whose label shows while the room is usable.</summary>
public sealed class GuildRoomButton : Behaviour
{
    private ButtonElement? _buttonElement;

    public SceneObject? Label { get; set; }

    public Label? LabelText { get; set; }

    /// <summary>
    /// Looked up on first use; while none is found, the next read searches again.
    /// </summary>
    public ButtonElement? ButtonElement => _buttonElement ??= Owner.GetComponent<ButtonElement>();

    public bool IsLocked { get; private set; }

    public void Lock(LockType lockType)
    {
        IsLocked = true;
        Label?.SetActive(false);
        if (ButtonElement is { } button)
        {
            button.Interactable = false;
        }
    }

    public void Unlock(LockType lockType)
    {
        IsLocked = false;
        Label?.SetActive(true);
        if (ButtonElement is { } button)
        {
            button.Interactable = true;
        }
    }
}

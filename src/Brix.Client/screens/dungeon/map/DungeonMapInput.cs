/*
 * Turns the engine's pointer events on its owner into four optional callbacks; an event whose
 * callback is unset is dropped.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Screens.Dungeon;

/// <summary>Forwards the map area's drags and taps to the dungeon screen, in window pixels.</summary>
public sealed class DungeonMapInput : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public Action<Vector2>? BeginDrag { get; set; }

    public Action<Vector2>? Drag { get; set; }

    /// <summary>
    /// Carries no position, unlike the other three, so a listener that needs the end point must
    /// keep the last one from Drag.
    /// </summary>
    public Action? EndDrag { get; set; }

    public Action<Vector2>? Click { get; set; }

    public void OnBeginDrag(PointerEventData data) => BeginDrag?.Invoke(data.Position);

    public void OnDrag(PointerEventData data) => Drag?.Invoke(data.Position);

    public void OnEndDrag(PointerEventData data) => EndDrag?.Invoke();

    public void OnPointerClick(PointerEventData data) => Click?.Invoke(data.Position);
}

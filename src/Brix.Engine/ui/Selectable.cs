using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>
/// Base of the pointer-driven controls. Interactable only when its own flag is set and no canvas group above turns
/// interaction off. The target graphic is tinted with the normal or disabled colour multiplier.
/// </summary>
public abstract class Selectable : Component, IRequiresRect
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the control's state (tinted when not interactable).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Colour multiplier applied to the target graphic while not interactable (alpha 0.5 by default).</summary>
    public Mathematics.Rgba DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    [NotCopied] private Mathematics.Rgba? _untinted;

    /// <summary>Own flag, active, enabled and allowed by the canvas groups above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    protected internal override void OnCreated()
    {
        TargetGraphic ??= Owner.GetComponent<Graphic>();
    }

    protected internal override void OnEnabled() => ApplyTint();

    private void ApplyTint()
    {
        if (TargetGraphic == null || TargetGraphic.IsDestroyed)
        {
            return;
        }

        if (!_interactable)
        {
            _untinted ??= TargetGraphic.Colour;
            TargetGraphic.Colour = _untinted.Value * DisabledTint;
        }
        else if (_untinted.HasValue)
        {
            TargetGraphic.Colour = _untinted.Value;
            _untinted = null;
        }
    }
}

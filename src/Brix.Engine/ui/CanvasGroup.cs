using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>
/// Affects a subtree: alpha multiplies into every graphic below, interactable off disables the selectables below,
/// blocks-raycasts off lets the pointer pass through the graphics below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set { field = value; TreeChanged(); } } = true;

    /// <summary>The groups above this one do not affect its subtree's interaction (a close button of a busy screen).</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on this object and its parents allow interaction.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var stop = false;
            foreach (var c in o.Components)
            {
                if (c is CanvasGroup { Enabled: true } group)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    stop |= group.IgnoreParentGroups;
                }
            }

            if (stop)
            {
                return true;
            }
        }

        return true;
    }
}

/*
 * Drives the animators of a group of unit rigs together. OnStart collects the rigs once, and the
 * button methods pass an action to ForEach, which applies it to those still alive. Before OnStart
 * the list is empty and the buttons do nothing.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>Five buttons that play one animation on every unit rig found under the container when the panel starts.</summary>
public sealed class EffectTestBehaviour : Component
{
    [NotCopied] private List<RigView> _units = new();

    public SceneObject? UnitsContainer { get; set; }

    public IReadOnlyList<RigView> Units => _units;

    public void OnWalk() => ForEach(u => u.SetBool("isWalking", true));

    public void OnIdle() => ForEach(u => u.SetBool("isWalking", false));

    public void OnGotHit() => ForEach(u => u.Trigger("gotHit"));

    public void OnBasicAttack() => ForEach(u => u.Trigger("basicAttack"));

    public void OnSpecialAttack() => ForEach(u => u.Trigger("specialAttack"));

    /// <summary>
    /// Inactive rigs are included; rigs added under the container later are not.
    /// </summary>
    protected override void OnStart() => _units = UnitsContainer?.GetComponentsInChildren<RigView>(includeInactive: true).ToList() ?? new List<RigView>();

    private void ForEach(Action<RigView> act)
    {
        // The list is not refreshed, so rigs destroyed since the start are skipped here.
        foreach (var unit in _units.Where(u => !u.IsDestroyed))
        {
            act(unit);
        }
    }
}

namespace QuillMoor.FightCore;

/// <summary>
/// Moves the holder away from the creating skill's unit (value ≥ 0, position units per second) or toward it
/// (value &lt; 0) until a pull has brought it closer than the fight's pull cap, then holds it there.
/// </summary>
public sealed class Pushback : CustomBuff
{
    /// <summary>The holder moves toward smaller positions (it stood left of the caster).</summary>
    public bool IsPushingLeft { get; private set; }

    public bool IsMinPullDistanceReached { get; private set; }

    public override void OnAdded()
    {
        base.OnAdded();
        IsMinPullDistanceReached = false;
        var from = Skill?.Unit;
        IsPushingLeft = from != null && Unit!.Mover.X < from.Mover.X;
        Type = Value < 0 ? BuffType.Pull : BuffType.Push;
    }

    public override void Update(double deltaTime)
    {
        var holder = Unit;
        var from = Skill?.Unit;
        if (holder != null && from != null && !IsMinPullDistanceReached)
        {
            var step = (int)(Value * deltaTime / 1000);
            holder.Mover.ApplyExternalMove(IsPushingLeft ? -step : step);
            if (Value < 0 && Math.Abs(holder.Mover.X - from.Mover.X) < holder.Fight.FightData.NegativePushbackCap)
            {
                IsMinPullDistanceReached = true;
            }
        }

        base.Update(deltaTime);
    }
}

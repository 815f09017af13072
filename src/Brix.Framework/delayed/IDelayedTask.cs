/// <summary>The caller's handle on a scheduled callback.</summary>
public interface IDelayedTask
{
    bool CompleteNextFrame { get; }

    /// <summary>Cancels the task; with <paramref name="complete"/> its callback runs at once.</summary>
    void Kill(bool complete);

    void Update(float deltaTime, int frameNumber);

    void OnComplete();

    int CompareByEndTime(IDelayedTask other);
}

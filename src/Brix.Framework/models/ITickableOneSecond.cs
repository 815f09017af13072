namespace QuillMoor.BrixApplication;

/// <summary>Ticked about once per second of scaled game time.</summary>
public interface ITickableOneSecond
{
    void TickOneSecond();
}

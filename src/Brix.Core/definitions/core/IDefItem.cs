namespace QuillMoor.BrixApplication;

/// <summary>What every definition row offers: its keys, its parsed flag and its parse hook.</summary>
public interface IDefItem
{
    int KeyInt { get; set; }
    string? KeyString { get; set; }
    void Parse();
}

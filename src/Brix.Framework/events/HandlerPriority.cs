namespace QuillMoor.Common;

/// <summary>Handler order within one trigger: lower values run first.</summary>
public enum HandlerPriority
{
    High = 0,
    Normal = 1,
}

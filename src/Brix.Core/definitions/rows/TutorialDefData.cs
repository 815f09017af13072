/*
 * Describes one tutorial step as data: a trigger, a condition and an action with its parameters,
 * all kept as read from the row.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Tutorials".</summary>
public class TutorialDefData : Definition
{
    [DefinitionStringKey] public string? id;
    public int def_id;
    /// <summary>
    /// StartDefData.tutorials lists group names, so renaming a group means changing that column
    /// too.
    /// </summary>
    public string group = "";
    public int group_def_id;
    public string trigger_type = "";
    public string trigger_id = "";
    public string trigger_value = "";
    public float trigger_delay;
    public int trigger_count;
    public string condition = "";
    public string action = "";
    public string action_id = "";
    /// <summary>
    /// The eight parameters stay untyped text, so whoever carries out the action must convert them.
    /// </summary>
    public string p1 = "";
    public string p2 = "";
    public string p3 = "";
    public string p4 = "";
    public string p5 = "";
    public string p6 = "";
    public string p7 = "";
    public string p8 = "";
}

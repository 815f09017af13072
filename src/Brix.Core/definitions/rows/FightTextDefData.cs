/*
 * Holds one fight text under a numeric id, with its loop, team side, duration and condition as
 * plain columns.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "FightTexts".</summary>
public class FightTextDefData : Definition
{
    [PrimaryKey] public int id;
    public string text = "";
    public string loop = "";
    public bool is_left_team;
    public float duration;
    public string condition = "";
}

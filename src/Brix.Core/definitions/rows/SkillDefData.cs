/*
 * Holds one skill: its codes, effects, sounds and interface texts, followed by forty numbered
 * pairs of text columns. Parsing has two steps, the base parse and then the row checks, and both
 * work on this same object. HeroDefData rows name skills through their skills and leader_aura
 * lists.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Skills".</summary>
public class SkillDefData : Definition
{
    /// <summary>Parses the row and runs the checks the fight building adds, so a row that would not build fails here.</summary>
    public override void Parse()
    {
        // The base parse goes first, so the checks look at a row it has already handled.
        base.Parse();
        // Hands over the whole row, so a check can compare several columns; an exception it throws
        // leaves Parse and reaches the caller.
        RowChecks.Run(this);
    }

    /// <summary>
    /// The only key marked in this class: there is no PrimaryKey column and no numeric def_id,
    /// unlike in HeroDefData.
    /// </summary>
    [DefinitionStringKey] public string? id;
    public string code = "";
    public string code_visual = "";
    public string effect_caster = "";
    public string effect_target = "";
    public string sound_caster = "";
    public string sound_target = "";
    public string sound_projectile_start = "";
    public string sound_projectile_hit = "";
    public string name = "";
    public int level_required;
    public bool show_in_ui;
    public string tooltip = "";
    public string icon = "";
    public double damage_limit;
    /// <summary>
    /// False by default, so a row has to switch this on.
    /// </summary>
    public bool active_on_death;
    /// <summary>
    /// From here p and v columns alternate with the same number, from 1 to 40: p7 is followed by
    /// v7. They are separate text fields, not an array, so code that walks them has to name each
    /// one or look it up by its name. An unused column is an empty string, not null.
    /// </summary>
    public string p1 = "";
    public string v1 = "";
    public string p2 = "";
    public string v2 = "";
    public string p3 = "";
    public string v3 = "";
    public string p4 = "";
    public string v4 = "";
    public string p5 = "";
    public string v5 = "";
    public string p6 = "";
    public string v6 = "";
    public string p7 = "";
    public string v7 = "";
    public string p8 = "";
    public string v8 = "";
    public string p9 = "";
    public string v9 = "";
    public string p10 = "";
    public string v10 = "";
    public string p11 = "";
    public string v11 = "";
    public string p12 = "";
    public string v12 = "";
    public string p13 = "";
    public string v13 = "";
    public string p14 = "";
    public string v14 = "";
    public string p15 = "";
    public string v15 = "";
    public string p16 = "";
    public string v16 = "";
    public string p17 = "";
    public string v17 = "";
    public string p18 = "";
    public string v18 = "";
    public string p19 = "";
    public string v19 = "";
    public string p20 = "";
    public string v20 = "";
    public string p21 = "";
    public string v21 = "";
    public string p22 = "";
    public string v22 = "";
    public string p23 = "";
    public string v23 = "";
    public string p24 = "";
    public string v24 = "";
    public string p25 = "";
    public string v25 = "";
    public string p26 = "";
    public string v26 = "";
    public string p27 = "";
    public string v27 = "";
    public string p28 = "";
    public string v28 = "";
    public string p29 = "";
    public string v29 = "";
    public string p30 = "";
    public string v30 = "";
    public string p31 = "";
    public string v31 = "";
    public string p32 = "";
    public string v32 = "";
    public string p33 = "";
    public string v33 = "";
    public string p34 = "";
    public string v34 = "";
    public string p35 = "";
    public string v35 = "";
    public string p36 = "";
    public string v36 = "";
    public string p37 = "";
    public string v37 = "";
    public string p38 = "";
    public string v38 = "";
    public string p39 = "";
    public string v39 = "";
    public string p40 = "";
    public string v40 = "";
}

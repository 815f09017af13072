/*
 * Carries the tuning values for fights, prices, limits and interface timing in one flat row. Field
 * initializers run before any sheet value is written, which is how an absent column keeps its
 * default. Fields without an initializer fall back to 0 instead. The fields are public and
 * writable, so a change made through one reference is seen by every reader of that same row.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// The one row of global tuning values (the row with id "constants"). A sheet that leaves a column out
/// keeps the default given here. Each definitions model owns its row (<see cref="ConstantDefModel.Constants"/>):
/// a process holding several versions reads each version's own values.
/// </summary>
public sealed class Constants : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    /// <summary>
    /// The default here is 40 while the delays below are mostly fractions, so do not assume that
    /// they share a unit.
    /// </summary>
    public float fight_delta_time = 40f;
    public float fight_fade_in_duration = 0.3f;
    public float fight_wave_start_delay = 0f;
    public float fight_fade_out_duration = 0.3f;
    public float fight_end_last_skill_delay = 0.5f;
    public float fight_end_delay = 0.1f;
    public float fight_won_delay = 0.1f;
    public float fight_lost_delay = 0.1f;
    public int fight_negative_pushback_cap = 25000;
    public int fight_min_move_speed = 3000;
    public float fight_default_zoom = 5.4f;
    public float wave_won_delay = 0.1f;
    public float wave_lost_delay = 0.1f;
    public float wave_heal_delay = 0.6f;
    public float stage_won_delay = 0.6f;
    public float stage_lost_delay = 0.2f;
    public float fight_wave_hp_regen = 0.1f;
    public float start_basic_attack = 0.9f;
    public int fight_unit_spawn_offset = 1100;
    public float fight_enemy_unit_position_offset_y = 0.1f;
    public int fight_squad_unit_offset_x = 250;
    public int fight_squad_offset = 550;
    public float fight_hp_bar_offset_y = 0.5f;
    public float fight_offset_y_global = -200f;
    public float fight_run_delay = 3f;
    public float fight_projectile_impact_pool_delay = 6f;
    public float fight_effect_pool_delay = 10f;
    public float stage_walk_coef = 2f;
    /// <summary>
    /// Chained, the two default factors take 1 engine unit to 100 pixels and then to 10000 logical
    /// units; changing either one shifts that product.
    /// </summary>
    public int pixel_to_logical = 100;
    public int engine_to_pixel = 100;
    public int flying_ui_text_offset_y = 20;
    public float flying_ui_text_duration = 2.8f;
    /// <summary>
    /// Has no initializer, so it is 0 when the column is absent, unlike the offset and duration
    /// beside it.
    /// </summary>
    public int flying_ui_text_position_y;
    public float double_tap_text_delay = 0.3f;
    public float double_tap_confirm_duration = 2.1f;
    public float flying_text_offset_y = 2f;
    public float flying_text_duration = 0.8f;
    public int getting_hit_energy_gain = 10;
    public int starting_energy = 50;
    public int player_name_change_cost = 200;
    public int new_player_avatar;
    public float star_coef = 1.1f;
    public double raw_prestige_to_prestige_coef = 1.0;
    public int min_stage_to_reset = 10;
    public int max_stat_score = 100;
    /// <summary>
    /// Type, id and amount form one price; with all three columns absent the type and id are empty
    /// and the amount is 0.
    /// </summary>
    public string reset_campaign_price_type = "";
    public string reset_campaign_price_id = "";
    public long reset_campaign_price_amount;
    public int campaign_reset_cooldown;
    /// <summary>
    /// Both level caps are 0 unless the sheet supplies them, so there is no built-in limit to fall
    /// back on.
    /// </summary>
    public int max_hero_level;
    public int max_weapon_level;
    public int mass_disassemble_offset = 5;
    /// <summary>
    /// An exponent of 0.0 makes a power equal 1 for any positive base, so these defaults carry no
    /// scaling of their own.
    /// </summary>
    public double offer_exponent_gold = 0.0;
    public double offer_exponent_hs = 0.0;
    public double offer_exponent_prestige = 0.0;
    public int offline_duration_max;
    public float levelup_delay = 0.3f;
    public int music_volume = 100;
    public int video_ad_daily_limit_campaign_loot = 5;
    public int video_ad_daily_limit_time_machine = 5;
    public int video_ad_daily_limit_market = 5;
    /// <summary>
    /// A number rather than a bool, and 1 by default, so a sheet must write a value to change it.
    /// </summary>
    public int ratebox_enabled = 1;
    public int ratebox_gem_reward = 200;
    /// <summary>
    /// The tower and the event tower have separate price and factor columns; editing one pair
    /// leaves the other as it was.
    /// </summary>
    public int tower_boost_gem_price;
    public int tower_boost_koef;
    public int event_tower_boost_gem_price;
    public int event_tower_boost_koef;
}

/*
 * Lists milestones with explicit, unbroken values from 0 to 22, grouped by name prefix.
 */
namespace Skyramp.Game.Analytics;

#pragma warning disable CA1707, SA1300

/// <summary>The milestones of the machine-learning feed, sent by member name; the numbers are fixed.</summary>
public enum ML_EVENT_TYPE
{
    /// <summary>
    /// In this group the value is one less than the number in the name.
    /// </summary>
    session1_fullads_1 = 0,
    session1_fullads_2 = 1,
    session1_fullads_3 = 2,
    session1_fullads_4 = 3,
    session1_fullads_5 = 4,
    session1_fullads_6 = 5,
    session1_fullads_7 = 6,
    session1_fullads_8 = 7,
    session1_fullads_9 = 8,
    session1_fullads_10 = 9,
    fs1_total_session_1 = 10,
    fs1_total_session_2 = 11,
    /// <summary>
    /// The mod2 entries repeat these four wins in order, each four higher: win_3 is 13 here and 17
    /// there.
    /// </summary>
    fs1_level_win_1_mod1 = 12,
    fs1_level_win_3_mod1 = 13,
    fs1_level_win_5_mod1 = 14,
    fs1_level_win_8_mod1 = 15,
    fs1_level_win_1_mod2 = 16,
    fs1_level_win_3_mod2 = 17,
    fs1_level_win_5_mod2 = 18,
    fs1_level_win_8_mod2 = 19,
    fs1_force_ad_success_2 = 20,
    fs1_force_ad_success_4 = 21,
    fs1_force_ad_success_6 = 22,
}

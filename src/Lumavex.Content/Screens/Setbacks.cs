/*
 * Puts each cause of death into words for the player; a cause without its own arm reads as hitting
 * a planet.
 */
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>Tells the player what ended a flight.</summary>
internal static class Setbacks
{
    public static string InWords(this DeathCause cause) => cause switch
    {
        DeathCause.Swallowed => "被黑洞吞噬了",
        DeathCause.LeftTheField => "飞出了星域",
        DeathCause.Drifted => "漂流太久，失去了联络",
        _ => "撞上了星球",
    };
}

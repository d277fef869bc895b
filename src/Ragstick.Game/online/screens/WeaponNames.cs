using System.Text.RegularExpressions;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>How the session screens show a weapon's name: one replacement of the data's pattern in the name it has in code.</summary>
public sealed class WeaponNames(SettingsWindowSettings texts)
{
    // The limit only keeps a broken pattern from holding the screen: a name of a dozen letters is matched in
    // microseconds, but the limit counts the wall clock, and a busy machine can leave the thread waiting mid-match for
    // tens of milliseconds. Past it the name shows as it stands in code.
    private static readonly TimeSpan MatchLimit = TimeSpan.FromSeconds(1);

    private readonly Regex pattern = new(texts.WeaponNamePattern, RegexOptions.CultureInvariant, MatchLimit);

    public string Shown(NetworkWeaponType weapon)
    {
        try
        {
            return pattern.Replace(weapon.ToString(), texts.WeaponNameReplacement);
        }
        catch (RegexMatchTimeoutException)
        {
            return weapon.ToString();
        }
    }
}

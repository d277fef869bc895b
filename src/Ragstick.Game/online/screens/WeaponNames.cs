using System.Text.RegularExpressions;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>How the session screens show a weapon's name: one replacement of the data's pattern in the name it has in code.</summary>
public sealed class WeaponNames(SettingsWindowSettings texts)
{
    private readonly Regex pattern = new(texts.WeaponNamePattern, RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(50));

    public string Shown(NetworkWeaponType weapon) => pattern.Replace(weapon.ToString(), texts.WeaponNameReplacement);
}

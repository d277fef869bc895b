using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>
/// How the tests shared by every weapon (the scenarios, the sound check, the data check) treat one built weapon.
/// Each weapon's test folder holds its case; <see cref="WeaponCases"/> finds them all, so a new weapon edits no
/// shared list.
/// </summary>
public abstract class WeaponCase
{
    /// <summary>The weapon's template key (its kit's).</summary>
    public abstract string Template { get; }

    public virtual ScenarioFlick Flick => ScenarioFlick.TowardEnemy;

    /// <summary>Weapons swung or thrown towards the enemy are fought from close by, shots from afar.</summary>
    public virtual ScenarioRange Range => Flick == ScenarioFlick.TowardEnemy ? ScenarioRange.Close : ScenarioRange.Far;

    /// <summary>Also fought in the weightless scenario, with a team-mate standing in the line of fire.</summary>
    public virtual bool Weightless => false;

    /// <summary>The body part the weightless scenario equips the weapon on.</summary>
    public virtual int WeightlessSlot => BodySlots.SecondHand;

    /// <summary>Fought in the shared flat-map scenario; false where the weapon's own scenario steers each ability its way.</summary>
    public virtual bool FlatMap => true;

    /// <summary>
    /// Abilities the team-mate scenario also fights with on their own, every flick firing that one: those that launch
    /// or leave something a random draw might not bring out within the scenario's 30 seconds.
    /// </summary>
    public virtual IReadOnlyList<int> AbilitiesFoughtAlone => [];

    /// <summary>How many abilities the weapon has: one cooldown, duration and indicator colour each unless said otherwise.</summary>
    public abstract int Abilities { get; }

    public virtual int Colours => Abilities;

    public virtual int Durations => Abilities;
}

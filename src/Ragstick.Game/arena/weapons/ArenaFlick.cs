namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// The flick-and-release rule of the arena's weapons: the stick deflected (squared length at least 0.2) once the
/// weapon is ready arms it; the stick back at zero with the finger off fires it.
/// </summary>
public struct ArenaFlick
{
    public const float ArmingSquaredLength = 0.2f;

    public bool armed;

    /// <summary>Whether the weapon fires this step, for the stick's squared length <paramref name="m"/> and touch.</summary>
    public bool Fires(float m, bool ready, bool touching)
    {
        if (!ready) return false;
        if (m >= ArmingSquaredLength) armed = true;
        if (m != 0f || !armed || touching) return false;
        armed = false;
        return true;
    }
}

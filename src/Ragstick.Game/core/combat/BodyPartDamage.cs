using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>How much of a hit's damage each tagged body part takes: the head most, the torso and legs least.</summary>
public static class BodyPartDamage
{
    public const float SmallLimb = 0.66f;
    public const float Limb = 0.5f;
    public const float Head = 0.83f;

    /// <summary>The damage factor of a body-part tag; false for objects that are not body parts.</summary>
    public static bool TryGetFactor(string tag, out float factor)
    {
        factor = tag switch
        {
            Tags.SmallLimb => SmallLimb,
            Tags.Limb => Limb,
            Tags.Head => Head,
            _ => 0f,
        };
        return factor > 0f;
    }
}

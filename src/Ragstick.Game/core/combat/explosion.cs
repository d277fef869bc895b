using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Grows an explosion step by step after a short wait. Its counters are not reset when the object comes back
/// on: whoever reuses the object sets <see cref="taille"/> back.
/// </summary>
public sealed class explosion : Component
{
    /// <summary>Steps before the growth starts.</summary>
    public int timeToReset = 1;

    public float taille;
    public float expandFactor = 1f;

    protected override void OnStep()
    {
        if (timeToReset > 1)
        {
            timeToReset--;
            return;
        }
        Transform.LocalScale = new Vector3(taille, taille, taille);
        taille += expandFactor;
    }
}

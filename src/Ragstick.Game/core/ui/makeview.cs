using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.UI;

/// <summary>
/// A pulsing button: its scale swings between its own size / 1.1 and × 1.1 by a 150th of its size each
/// physics step; a new-feature button is also squashed to half its height (plus 0.1).
/// </summary>
public sealed class makeview : Component
{
    public const float Swing = 1.1f;
    public const float StepsPerSize = 150f;
    public const float SquashShare = 0.5f;
    public const float SquashOffset = 0.1f;

    public float taille;
    public float normaltaille;
    public float Maxtaille;
    public float Mintaille;

    /// <summary>Growing (else shrinking).</summary>
    public bool grow;

    /// <summary>The new-feature form, squashed in height.</summary>
    public bool newButtonGrwo;

    protected override void OnStart()
    {
        taille = normaltaille = Transform.LocalScale.X;
        Maxtaille = normaltaille * Swing;
        Mintaille = normaltaille / Swing;
    }

    protected override void OnStep()
    {
        Transform.LocalScale = new Vector3(taille, newButtonGrwo ? taille * SquashShare + SquashOffset : taille, taille);
        var step = normaltaille / StepsPerSize;
        if (grow)
        {
            taille += step;
            if (taille > Maxtaille) grow = false;
        }
        else
        {
            taille -= step;
            if (taille < Mintaille) grow = true;
        }
    }
}

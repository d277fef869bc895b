using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>An explosion's hit box that starts at <see cref="tailleFixe"/> whenever it is switched on or off and grows by <see cref="Inc"/> per step.</summary>
public sealed class explosionHitBox : Component
{
    public float tailleFixe;
    public float taille;
    public float Inc;

    protected override void OnStart() => ResetSize();

    protected override void OnEnable() => ResetSize();

    protected override void OnDisable() => ResetSize();

    protected override void OnStep()
    {
        ApplySize();
        taille += Inc;
    }

    private void ResetSize()
    {
        taille = tailleFixe;
        ApplySize();
    }

    private void ApplySize() => Transform.LocalScale = new Vector3(taille, taille, taille);
}

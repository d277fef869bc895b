using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A foot: while it stands on ground it lifts its body (the spring that keeps a fighter on its feet), and every
/// touch of ground or platform restarts the fighter's ground-contact timer.
/// </summary>
public sealed class Pied : Component
{
    public const int GroundContactTime = 100;
    public const float GroundLiftBonus = 5.5f;
    public const float PlatformLift = 25f;
    public const int PlatformLiftStart = 85;
    public const int LiftEnd = 100;

    /// <summary>A touched surface lifts the foot when its normal points at least this far up: a wall's side does not, or it would carry the fighter up it.</summary>
    public const float LiftingNormal = 0.5f;

    public Body? rg;
    public Vector2 jump;
    public bool haut;
    public float puissanceJump;
    public PlayerDirection? DirectionJoueur;
    public int TimeControll;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (!IsGround(other)) return;
        RestartGroundTimer();
        if (collision.Normal.Y < LiftingNormal) return;
        haut = true;
        if (other.CompareTag(Tags.Ground))
        {
            TimeControll = 0;
            jump.Y = puissanceJump + GroundLiftBonus;
        }
        else
        {
            TimeControll = PlatformLiftStart;
            jump.Y = PlatformLift;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        haut = false;
        if (IsGround(collision.Object)) RestartGroundTimer();
    }

    protected override void OnStep()
    {
        if (haut && rg != null) rg.MovePosition(rg.Position + jump * Time.FixedDeltaTime);
        TimeControll++;
        if (TimeControll > LiftEnd) haut = false;
    }

    private static bool IsGround(SceneObject other) => other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Platform);

    private void RestartGroundTimer()
    {
        if (DirectionJoueur != null) DirectionJoueur.ColTime = GroundContactTime;
    }
}

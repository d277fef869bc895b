using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The area wind a tornado carries: it sways from side to side around straight up every <see cref="time"/> seconds,
/// every fourth change blowing along the tornado's path instead, and brakes the tornado when something enters it.
/// </summary>
public sealed class tornadCont : Component
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates.
    private Action? changeWindCall;

    protected override void OnCloned(CloneMap map) => changeWindCall = changeWind;

    public const float WindForce = 100f;

    /// <summary>Below this speed the tornado has no path to blow along.</summary>
    public const float StillSpeed = 1e-15f;

    /// <summary>The change after which the wind blows along the path (counting from 0).</summary>
    public const int AlongPathChange = 3;

    public Body? rb;
    public AreaForceField? windEff;

    /// <summary>Seconds between wind changes, and the sway either side of straight up in degrees.</summary>
    public float time = 0.3f, angleShift = 30f;

    public int windSide = 1;
    public float ratioReduce = 0.9f;
    public int num;

    protected override void OnEnable()
    {
        num = 0;
        if (windEff != null) windEff.ForceMagnitude = WindForce;
        ScheduleRepeating(nameof(changeWind), changeWindCall ??= changeWind, time, time);
    }

    protected override void OnDisable() => CancelScheduled(nameof(changeWind));

    protected override void OnTriggerEnter(Collider other)
    {
        World.Log.Debug($"{other.Owner.Name} is caught in {Owner.Name}.");
        if (rb != null) rb.Velocity *= ratioReduce;
    }

    public void changeWind()
    {
        var n = num++;
        if (windEff == null) return;
        if (n != AlongPathChange)
        {
            windSide = -windSide;
            windEff.ForceAngle = 90f + angleShift * windSide;
            return;
        }
        num = 0;
        var v = rb?.Velocity ?? System.Numerics.Vector2.Zero;
        windEff.ForceAngle = v.Length() < StillSpeed ? 0f : MathF.Atan2(v.Y, v.X) * Framework.WeaponCycle.DegreesPerRadian;
    }
}

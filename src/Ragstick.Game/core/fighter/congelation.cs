using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// The freeze: for a number of physics steps the fighter keeps its pose as one rigid piece, turning
/// every body with the first, and its balance, legs, feet and steering stop. The thaw gives back only what
/// nothing else has taken away meanwhile: a fighter that died keeps its controls off, a stunned one gets them
/// back when its stun ends, and one whose round is over is not steered again. The freeze changes no mass,
/// size, layer or damage factor.
/// </summary>
public sealed class congelation : Component
{
    public CharHP? charData;
    public int TimeCongel;

    /// <summary>Per body of the fighter, its angle relative to the first body when the freeze began.</summary>
    public float[] relativeRot = Array.Empty<float>();

    /// <summary>The two of each of the body, the feet and the legs, and the steering.</summary>
    private const int StoppedCount = 7;

    private readonly List<Component> stopped = new(StoppedCount);

    // A copied list starts without room, and the angles are kept per body: both are made here rather than by the
    // first freeze, which may come at any time of a match.
    protected override void OnCreate()
    {
        stopped.Capacity = Math.Max(stopped.Capacity, StoppedCount);
        var bodies = charData?.allRb ?? Array.Empty<Engine.Physics.Body>();
        if (relativeRot.Length != bodies.Length) relativeRot = new float[bodies.Length];
    }

    public void ActivCongel(int steps)
    {
        Enabled = true;
        TimeCongel = steps;
        var bodies = charData?.allRb ?? Array.Empty<Engine.Physics.Body>();
        if (relativeRot.Length != bodies.Length) relativeRot = new float[bodies.Length];
        for (var i = 0; i < bodies.Length; i++)
            relativeRot[i] = bodies[i].Rotation - bodies[0].Rotation;

        stopped.Clear();
        if (charData?.playerData is { } player)
        {
            for (var k = 0; k < 2; k++)
            {
                if (k < player.corps.Length) stopped.Add(player.corps[k]);
                if (k < player.pieds.Length) stopped.Add(player.pieds[k]);
                if (k < player.jambes.Length) stopped.Add(player.jambes[k]);
            }
            stopped.Add(player);
        }
        foreach (var c in stopped)
            if (c != null) c.Enabled = false;
    }

    protected override void OnStep()
    {
        var bodies = charData?.allRb ?? Array.Empty<Engine.Physics.Body>();
        var count = Math.Min(bodies.Length, relativeRot.Length);
        for (var i = 0; i < count; i++)
            bodies[i].MoveRotation(bodies[0].Rotation + relativeRot[i]);

        TimeCongel -= 1;
        if (TimeCongel > 0) return;
        Enabled = false;
        Thaw();
        stopped.Clear();
    }

    private void Thaw()
    {
        if (charData is { } health && (health.death || health.Hp <= 0f || health.stun)) return;
        var roundOver = StickmanManag.Instance?.endGame ?? false;
        foreach (var c in stopped)
            if (c != null && !(roundOver && c is PlayerDirection)) c.Enabled = true;
    }
}

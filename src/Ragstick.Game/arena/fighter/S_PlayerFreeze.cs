using Ragstick.Engine;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The freeze: for a number of physics steps the fighter keeps its pose as one piece, every body turned with the
/// first, while its balance, feet, legs and movement stop. The thaw switches them on again as the stance has them: a
/// fighter that froze crouched keeps its legs, feet and chest balance still until it stands.
/// </summary>
public sealed class S_PlayerFreeze : Component
{
    /// <summary>The fighter has this many bodies, one offset each.</summary>
    public const int BodyCount = 11;

    public S_PlayerController? player;
    public float[] poseOffsets = new float[BodyCount];
    public int remainingSteps;

    public void Init(S_PlayerController controller) => player = controller;

    /// <summary>Holds the pose for <paramref name="steps"/> steps (one for 1 or fewer).</summary>
    public void Freeze(int steps)
    {
        if (player == null)
        {
            World.Log.Error($"{Owner.Name}: the freeze has no fighter; ignored.");
            return;
        }
        Enabled = true;
        remainingSteps = steps;
        var bodies = player.AllRigidbodies;
        for (var i = 0; i < Math.Min(bodies.Length, poseOffsets.Length); i++)
            poseOffsets[i] = bodies[i].Rotation - bodies[0].Rotation;
        SetControls(false);
    }

    protected override void OnStep()
    {
        if (player == null) return;
        var bodies = player.AllRigidbodies;
        for (var i = 0; i < Math.Min(bodies.Length, poseOffsets.Length); i++)
            bodies[i].MoveRotation(bodies[0].Rotation + poseOffsets[i]);
        remainingSteps--;
        if (remainingSteps > 0) return;
        Enabled = false;
        SetControls(true);
    }

    private void SetControls(bool on)
    {
        if (player?.Movement is not { } movement) return;
        foreach (var balancer in movement.Body) balancer.Enabled = on && (movement.GoUp || balancer != movement.Body[0]);
        foreach (var foot in movement.Feet) foot.Enabled = on && movement.GoUp;
        foreach (var leg in movement.Legs) leg.Enabled = on && movement.GoUp;
        movement.Enabled = on;
    }
}

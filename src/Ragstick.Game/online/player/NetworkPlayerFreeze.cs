using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The freeze of the online fighter: for the steps asked, its pose is held as one piece (every body keeps its turn
/// from the first) and its balance, feet, legs and movement are off. Only the owner counts the steps down. Off
/// until asked.
/// </summary>
public sealed class NetworkPlayerFreeze : NetworkBehaviour
{
    /// <summary>The bodies whose pose a freeze holds.</summary>
    public const int HeldBodies = 11;

    private readonly float[] rotationOffsets = new float[HeldBodies];
    private NetworkPlayerController? controller;
    private int stepsLeft;

    public void Init(NetworkPlayerController fighter) => controller = fighter;

    public void Freeze(int steps)
    {
        if (controller is not { } fighter || fighter.AllRigidbodies.Length < HeldBodies)
        {
            World.Log.Error("A freeze was asked of an online fighter it is not bound to; nothing froze.");
            return;
        }
        Enabled = true;
        stepsLeft = steps;
        var bodies = fighter.AllRigidbodies;
        for (var i = 0; i < HeldBodies; i++) rotationOffsets[i] = bodies[i].Rotation - bodies[0].Rotation;
        SetFigureMoving(false);
    }

    protected override void OnStep()
    {
        if (!IsOwner || controller == null) return;
        var bodies = controller.AllRigidbodies;
        for (var i = 0; i < HeldBodies; i++) bodies[i].MoveRotation(bodies[0].Rotation + rotationOffsets[i]);
        stepsLeft--;
        if (stepsLeft > 0) return;
        Enabled = false;
        SetFigureMoving(true);
    }

    private void SetFigureMoving(bool moving)
    {
        if (controller?.Movement is not { } movement) return;
        foreach (var part in movement.Body) part.Enabled = moving;
        foreach (var foot in movement.Feet) foot.Enabled = moving;
        foreach (var leg in movement.Legs) leg.Enabled = moving;
        movement.Enabled = moving;
    }
}

using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// Brings a body part of an online or arena fighter back on screen in a match without gravity: while the renderer on
/// its object is seen by no camera it pulls <see cref="Body"/> towards <see cref="AttractionDirectionAnchor"/> with
/// an impulse of 40 every step. Off while the part is seen, and always in a match with gravity.
/// </summary>
public sealed class NetworkPlayerRegroup : Component, IVisibilityListener
{
    public Body? Body;
    public Transform? AttractionDirectionAnchor;
    public IMatchGravity? matchManager;

    protected override void OnStart()
    {
        matchManager = World.Singletons.Get<IMatchGravity>();
        if (matchManager == null) World.Log.Warning($"{Owner.Name}: no match says whether it has gravity; the part is never pulled back.");
        Enabled = false;
    }

    public void OnBecameInvisible()
    {
        if (matchManager is { Gravity: false }) Enabled = true;
    }

    public void OnBecameVisible() => Enabled = false;

    protected override void OnStep()
    {
        if (Body == null || AttractionDirectionAnchor == null) return;
        var way = AttractionDirectionAnchor.Position - Transform.Position;
        var length = way.Length();
        var along = length > Regroup.Coincident ? way / length : Vector3.Zero;
        Body.AddForce(new Vector2(along.X, along.Y) * Regroup.Pull, ForceMode.Impulse);
    }
}

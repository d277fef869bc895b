using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// Brings a fighter back on screen. The watcher sits beside a sprite of the fighter: when nobody sees that sprite
/// in a weightless or two-player survival match, it switches on the puller (<see cref="RegroupScript"/>, on the
/// fighter's body), which pulls <see cref="corps"/> towards <see cref="dirAttir"/> every step until the sprite is
/// seen again.
/// </summary>
public sealed class Regroup : Component, IVisibilityListener
{
    /// <summary>Impulse per step towards the pull point.</summary>
    public const float Pull = 40f;

    /// <summary>Closer than this to the pull point there is no way to pull along.</summary>
    public const float Coincident = 0.00001f;

    public Regroup? RegroupScript;
    public GameManager? manager;
    public Body? corps;
    public Transform? dirAttir;

    protected override void OnStart()
    {
        manager = GameManager.instance;
        if (RegroupScript != null) RegroupScript.Enabled = false;
    }

    public void OnBecameInvisible()
    {
        if (RegroupScript == null || manager == null) return;
        if (!manager.Gravity || manager.TwoPlayerSurvival) RegroupScript.Enabled = true;
    }

    public void OnBecameVisible()
    {
        if (RegroupScript != null) RegroupScript.Enabled = false;
    }

    protected override void OnStep()
    {
        if (dirAttir == null || corps == null) return;
        var way = dirAttir.Position2D - Transform.Position2D;
        var length = way.Length();
        var along = length > Coincident ? way / length : Vector2.Zero;
        corps.AddForce(along * Pull, ForceMode.Impulse);
    }
}

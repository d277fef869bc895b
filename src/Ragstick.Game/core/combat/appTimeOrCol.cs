using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Combat;

/// <summary>An object that turns into <see cref="ObjectApparaitre"/> on its first contact, or after 30 steps (0.6 s) without one.</summary>
public sealed class appTimeOrCol : Component
{
    public const int Lifetime = 30;

    public SceneObject? ObjectApparaitre;
    public int time;

    protected override void OnCollisionEnter(Collision contact)
    {
        Replace();
        time = 0;
        Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        time++;
        if (time != Lifetime) return;
        Owner.SetActive(false);
        Replace();
    }

    protected override void OnDisable() => time = 0;

    /// <summary>Restarts the replacement object at this object's position.</summary>
    private void Replace()
    {
        if (ObjectApparaitre == null) return;
        ObjectApparaitre.SetActive(false);
        ObjectApparaitre.Transform.Position = Transform.Position;
        ObjectApparaitre.SetActive(true);
    }
}

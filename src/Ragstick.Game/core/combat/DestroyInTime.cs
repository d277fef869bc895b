using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>Switches its object off a set number of physics steps after each enabling.</summary>
public sealed class DestroyInTime : Component
{
    public int time;

    /// <summary>Steps the object stays active; the object goes off once <see cref="time"/> reaches it (at once for 1 or less).</summary>
    public int timeToDesactive;

    protected override void OnEnable() => time = 0;

    protected override void OnStep()
    {
        time++;
        if (time < timeToDesactive) return;
        time = 0;
        Owner.SetActive(false);
    }
}

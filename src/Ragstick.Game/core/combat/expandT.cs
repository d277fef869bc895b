using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Combat;

/// <summary>Keeps growing, faster and faster, while enabled; switched off it returns to its starting scale.</summary>
public sealed class expandT : Component
{
    public Vector3 startTaille;
    public float grow;
    public float growth;

    private bool started;

    protected override void OnStart()
    {
        startTaille = Transform.LocalScale;
        started = true;
    }

    protected override void OnStep()
    {
        growth += grow * 0.5f;
        Transform.LocalScale += new Vector3(growth);
    }

    protected override void OnDisable()
    {
        // Switched off before it ever started, it has no starting scale to return to.
        if (started) Transform.LocalScale = startTaille;
        growth = 0f;
    }
}

using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Minigames.Common;

/// <summary>A burst of particles a mini-game shows at a goal or a hit, one colour per place it is shown at.</summary>
public sealed class MiniGameBurst
{
    public required int Count { get; init; }
    public required float SpeedMin { get; init; }
    public required float SpeedMax { get; init; }
    public required float Lifetime { get; init; }
    public required float SizeMin { get; init; }
    public required float SizeMax { get; init; }
    public required float Gravity { get; init; }
    public required Color[] Colours { get; init; }

    /// <summary>The burst in <paramref name="colour"/> under <paramref name="parent"/>, hidden: showing it plays it.</summary>
    public SceneObject Build(SceneObject parent, string name, Color colour)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        o.AddComponent(new ParticleSystem
        {
            BurstCount = Count,
            MaxParticles = Count,
            StartSpeed = new MinMax(SpeedMin, SpeedMax),
            StartLifetime = Lifetime,
            StartSize = new MinMax(SizeMin, SizeMax),
            GravityModifier = Gravity,
            StartColor = colour,
            ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f)),
            SortingLayer = SortingLayers.Effects,
        });
        o.SetActive(false);
        return o;
    }
}

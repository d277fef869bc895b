using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.Sceptre;

/// <summary>Keeps the sparkles round the sceptre's head going: one more every few physics steps, in the current start colour.</summary>
public sealed class SceptreSparkle : Component
{
    public ParticleSystem? particles;

    /// <summary>Physics steps between two sparkles.</summary>
    public int Every = 1;

    private int count;

    protected override void OnStep()
    {
        if (particles == null || ++count < Every) return;
        count = 0;
        particles.Emit(1);
    }
}

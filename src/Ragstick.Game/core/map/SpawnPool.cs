using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The pools of the spawners: made once, then only reused.</summary>
public static class SpawnPool
{
    /// <summary>Adds <paramref name="count"/> inactive copies of <paramref name="template"/> to <paramref name="pool"/> (none without a template, logged).</summary>
    public static void Fill(GameWorld world, SceneObject? template, int count, List<SceneObject> pool)
    {
        if (template == null)
        {
            world.Log.Error("A spawner has nothing to spawn; it stays idle.");
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var copy = world.Instantiate(template);
            copy.SetActive(false);
            pool.Add(copy);
        }
    }

    /// <summary>The first copy not active in the scene, or null when every copy is in play.</summary>
    public static SceneObject? FirstIdle(List<SceneObject> pool)
    {
        foreach (var copy in pool)
            if (copy.IsAlive && !copy.ActiveSelf) return copy;
        return null;
    }
}

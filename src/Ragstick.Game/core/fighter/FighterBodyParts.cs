using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// What a fighter template needs for bumps and for leaving the screen: every body part passes through fighters
/// after repeated bumps and loses its balance to weapon hits, and the chest is pulled back towards
/// <c>regroupPoint</c> while its picture is off screen in the matches that pull.
/// </summary>
public static class FighterBodyParts
{
    public static void Attach(SceneObject root, Transform? regroupPoint)
    {
        var direction = root.GetComponent<PlayerDirection>() ?? throw new InvalidOperationException($"'{root.Name}' has no control record.");
        var balance = direction.corps;
        foreach (var body in root.GetComponentsInChildren<Body>(includeInactive: true))
        {
            if (body.Owner.Parent != root) continue;
            body.Owner.AddComponent(new TraverseCol
            {
                equil1 = balance.Length > 0 ? balance[0] : null,
                equil2 = balance.Length > 1 ? balance[1] : null,
            });
        }

        if (direction.corpsR is not { } chest) return;
        var puller = chest.Owner.AddComponent(new Regroup { corps = chest, dirAttir = regroupPoint });
        var picture = chest.Owner.FindChild(FighterTemplate.SpriteChildName);
        if (picture?.GetComponent<SpriteRenderer>() == null)
            throw new InvalidOperationException($"'{root.Name}': the chest has no picture to watch.");
        picture.AddComponent(new Regroup { RegroupScript = puller });
    }
}

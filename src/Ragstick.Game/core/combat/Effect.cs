using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// Ties an effect object (a shot, an explosion, a zone, a thrown part) or a weapon to the team and fighter that
/// own it. Templates are authored from team 0's side: parts on layers 8, 9 or 18, handlers and zones aimed at
/// team 1, force fields acting on team 0's layers or on every layer but team 0's. <see cref="Init"/> turns all
/// of that into the owner's team and colours the object.
/// </summary>
public sealed class Effect : EFFECT_CLASS
{
    public SceneObject[] GameObjlayer = Array.Empty<SceneObject>();
    public CollisionWeapon[] colWeap = Array.Empty<CollisionWeapon>();
    public ColisionAera[] colAera = Array.Empty<ColisionAera>();
    public AreaForceField[] areaEff = Array.Empty<AreaForceField>();
    public PointForceField[] PointEff = Array.Empty<PointForceField>();
    public COLOR_WEAPON[] colTeam = Array.Empty<COLOR_WEAPON>();
    public int teamEffect;
    public PlayerDirection? playDir;
    public Body? rbLink;

    /// <summary>The owner's team once <see cref="Init"/> has run; none for a template or an effect of no team.</summary>
    public int? OwnerTeam => playDir != null ? teamEffect : null;

    public override void Init(Body owner, PlayerDirection player, int team)
    {
        teamEffect = team;
        playDir = player;
        rbLink = owner;

        foreach (var part in GameObjlayer) part.Layer = TeamLayerOf(part.Layer, team);

        foreach (var handler in colWeap)
        {
            handler.TakeTeam(team);
            handler.ChangeExplosMask(player);
            if (handler.AttackOnlyEnnemy && handler.RedContact) handler.TargetEveryTeamBut(team);
        }

        // Zones before the first one aimed at team 1 only are left as authored (they target a fixed team).
        var retarget = false;
        foreach (var zone in colAera)
        {
            zone.OwnerTeam = team;
            retarget |= !zone.ContactBlue && zone.ContactRed;
            if (retarget) zone.TargetEveryTeamBut(team);
        }

        foreach (var field in areaEff) field.ColliderMask = RetargetAllKinds(field.ColliderMask);
        foreach (var field in PointEff) field.ColliderMask = RetargetAllKinds(field.ColliderMask);

        foreach (var colour in colTeam) colour.InitColor(team);
    }

    /// <summary>
    /// Retargets one kind of team layer in <paramref name="mask"/> (A to D: that kind's layers of teams 0 to 3).
    /// A field acting on its own team (A without B) acts on the owner's team only; a field acting on every team
    /// but its own (B without A) acts on the three teams other than the owner's; any other mask is unchanged.
    /// </summary>
    public LayerMask MaskEffect(LayerMask mask, int layerA, int layerB, int layerC, int layerD)
    {
        var ownTeamOnly = mask.Contains(layerA);
        if (ownTeamOnly == mask.Contains(layerB)) return mask;
        var result = mask;
        Span<int> layers = stackalloc int[] { layerA, layerB, layerC, layerD };
        for (var t = 0; t < layers.Length; t++)
        {
            var isOwner = t == teamEffect;
            result = isOwner == ownTeamOnly ? result.With(layers[t]) : result.Without(layers[t]);
        }
        return result;
    }

    private LayerMask RetargetAllKinds(LayerMask mask)
    {
        mask = MaskEffect(mask, PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3));
        mask = MaskEffect(mask, PhysicsLayers.HeldLayer(0), PhysicsLayers.HeldLayer(1), PhysicsLayers.HeldLayer(2), PhysicsLayers.HeldLayer(3));
        return MaskEffect(mask, PhysicsLayers.LaunchedLayer(0), PhysicsLayers.LaunchedLayer(1), PhysicsLayers.LaunchedLayer(2), PhysicsLayers.LaunchedLayer(3));
    }

    /// <summary>Team 0's body, held or launched layer becomes the same kind of layer of <paramref name="team"/>; others stay.</summary>
    private static int TeamLayerOf(int layer, int team)
    {
        if (team is < 0 or >= PhysicsLayers.TeamCount) return layer;
        if (layer == PhysicsLayers.BodyLayer(0)) return PhysicsLayers.BodyLayer(team);
        if (layer == PhysicsLayers.HeldLayer(0)) return PhysicsLayers.HeldLayer(team);
        return layer == PhysicsLayers.LaunchedLayer(0) ? PhysicsLayers.LaunchedLayer(team) : layer;
    }
}

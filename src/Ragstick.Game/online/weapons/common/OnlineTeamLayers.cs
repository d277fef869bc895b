using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The online weapons' team layers: what a team's effectors push (the fighters of the three other teams and the
/// loose objects every team pushes) and where an effect's objects go for a team.
/// </summary>
public static class OnlineTeamLayers
{
    /// <summary>The layer every team's effectors push.</summary>
    public const int Common = PhysicsLayers.Movable;

    /// <summary>A team's weapons and the fighter body layer weapons look for, as the templates are built (team 0).</summary>
    public const int TemplateBodyLayer = 8, TemplateLaunchedLayer = 18;

    public static bool IsTeam(int team) => team is >= 0 and < PhysicsLayers.TeamCount;

    /// <summary>The effector mask of <paramref name="team"/> (0 to 3): the other teams' fighters and the common layer.</summary>
    public static LayerMask MaskOf(int team)
    {
        var mask = LayerMask.None.With(Common);
        for (var other = 0; other < PhysicsLayers.TeamCount; other++)
            if (other != team) mask = mask.With(PhysicsLayers.BodyLayer(other));
        return mask;
    }

    /// <summary>
    /// The layer an effect's object takes for <paramref name="team"/>: a fighter layer becomes the team's fighter
    /// layer, a weapon its held layer, a launched object its launched layer; anything else, or a team outside 0
    /// to 3, keeps <paramref name="layer"/>.
    /// </summary>
    public static int EffectLayer(int layer, bool weaponTagged, int team)
    {
        if (!IsTeam(team)) return layer;
        if (layer == TemplateBodyLayer) return PhysicsLayers.BodyLayer(team);
        if (weaponTagged) return PhysicsLayers.HeldLayer(team);
        return layer == TemplateLaunchedLayer ? PhysicsLayers.LaunchedLayer(team) : layer;
    }
}

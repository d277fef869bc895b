using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Tests.Online.Player;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>A death zone of an online arena: on the host it hurts a fighter touching it (20, a knock-out) and throws it back; elsewhere it does nothing.</summary>
public sealed class ArenaDeathZoneTests
{
    private static ArenaDeathZone Zone(GameWorld world, Vector2 centre, Vector2 size, Vector2 knockBack, bool hideOnClients = false)
    {
        var o = world.CreateObject("zone");
        o.Layer = PhysicsLayers.Map;
        o.Transform.Position = new Vector3(centre, 0f);
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        var zone = o.AddComponent(new ArenaDeathZone { DirKnockBack = knockBack });
        zone.Init(hideOnClients);
        return zone;
    }

    // where a part is from the zone's centre, the zone's fixed push → the push it gets
    [Theory]
    [InlineData(-3f, 0f, 0f, 1f, 0f, 200f)] // a fixed push up, whatever the part's place
    [InlineData(3f, -2f, 0f, 1f, 0f, 200f)]
    [InlineData(2f, 0f, 0.6f, 0.8f, 120f, 160f)] // a fixed push along its direction, times 200
    [InlineData(4f, 0f, 0f, 0f, 100f, 0f)] // no fixed push: away from the zone, 100 long
    [InlineData(-1f, 1f, 0f, 0f, -70.7107f, 70.7107f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)] // at the zone's centre there is no away
    public void A_zone_pushes_along_its_fixed_push_with_200_or_away_from_itself_with_100(float dx, float dy, float kx, float ky, float px, float py)
    {
        using var w = new TestWorld();
        var zone = Zone(w.World, new Vector2(5f, -2f), Vector2.One, new Vector2(kx, ky));
        var push = zone.PushFor(new Vector3(5f + dx, -2f + dy, 0f));
        Assert.Equal(px, push.X, 3);
        Assert.Equal(py, push.Y, 3);
        Assert.Equal(0f, push.Z);
    }

    // the zone's fixed push (none: away from the zone, which lies on the torso's left) → the way the torso is thrown
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, 0f, 1f, 0f)]
    public void On_the_host_a_touching_fighter_is_thrown_the_zones_way(float kx, float ky, float wayX, float wayY)
    {
        using var w = new HostMatchWorld();
        var fighter = w.Spawn(hp: 100f);
        w.Steps(1);
        // A small zone just left of the torso, reaching only the torso.
        Zone(w.World, fighter.Body!.Position + new Vector2(-0.3f, 0f), new Vector2(0.2f, 0.2f), new Vector2(kx, ky));
        w.Steps(1);
        var v = fighter.Body.Velocity;
        Assert.True(v.Length() > 30f, $"the torso moves at {v}");
        Assert.True(Vector2.Dot(Vector2.Normalize(v), new Vector2(wayX, wayY)) > 0.95f, $"the torso moves at {v}");
    }

    [Fact]
    public void The_hosts_zone_hurts_the_other_peers_fighter_which_moves_on_the_host_as_a_copy()
    {
        using var match = new MatchPeers();
        match.StartMatch();
        var copy = MatchPeers.FighterOf(match.HostWorld, match.ClientId);
        var zone = Zone(match.HostWorld, copy.Body!.Position, new Vector2(3f, 3f), new Vector2(0f, 1f));
        Assert.True(match.RunUntil(() => copy.HP <= 0f), $"the copy kept {copy.HP} HP");
        Assert.Same(copy, zone.LastHit.Fighter);
        var own = MatchPeers.FighterOf(match.ClientWorld, match.ClientId);
        Assert.True(match.RunUntil(() => own.HP <= 0f), "the hit did not reach the fighter's own peer");
    }

    [Fact]
    public void A_touch_knocks_the_fighter_out_whatever_its_hit_points_and_the_zone_remembers_the_fighter()
    {
        using var w = new HostMatchWorld();
        var fighter = w.Spawn(hp: 100f);
        w.Steps(1);
        var zone = Zone(w.World, fighter.Body!.Position + new Vector2(0.3f, 0f), new Vector2(0.2f, 0.2f), new Vector2(0f, 1f));
        w.Steps(1);
        // The zone's 20 is above what any fighter survives: the hit points fall to -1.
        Assert.Equal(-1f, fighter.HP, 4);
        Assert.Same(fighter, zone.LastHit.Fighter);
        Assert.Same(fighter.Body.Transform, zone.LastHit.Part);
    }

    [Fact]
    public void A_stopped_zone_and_a_zone_whose_collider_is_off_do_nothing()
    {
        using var w = new HostMatchWorld();
        var fighter = w.Spawn(hp: 100f);
        w.Steps(1);
        var stopped = Zone(w.World, fighter.Body!.Position, new Vector2(3f, 3f), new Vector2(0f, 1f));
        stopped.Stop = true;
        var off = Zone(w.World, fighter.Body.Position, new Vector2(3f, 3f), new Vector2(0f, 1f));
        off.DisableCollider();
        w.Steps(2);
        Assert.Equal(100f, fighter.HP);
        Assert.Null(stopped.LastHit.Fighter);
    }

    [Fact]
    public void Away_from_the_host_a_zone_ignores_contacts_and_one_hidden_on_clients_is_off()
    {
        using var w = new TestWorld();
        var template = NetworkPlayerTemplate.Build(w.World.Graphics.Sprites)!;
        var fighter = w.World.Instantiate(template).GetComponent<NetworkPlayerController>()!;
        w.Steps(1);
        var zone = Zone(w.World, fighter.Body!.Position, new Vector2(3f, 3f), new Vector2(0f, 1f));
        var hidden = Zone(w.World, new Vector2(50f, 50f), Vector2.One, Vector2.Zero, hideOnClients: true);
        w.Steps(2);
        Assert.Null(zone.LastHit.Fighter);
        Assert.False(hidden.Owner.ActiveSelf);
    }
}

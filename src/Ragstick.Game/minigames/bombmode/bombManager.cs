using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.BombMode;

/// <summary>
/// Bomb mode's set-up: a map drawn from the list, a random available weapon for each fighter (the two may be the
/// same), under the match camera; two seconds in, every lethal piece of the map turns harmless and only throws a
/// fighter back. The round ends by the ordinary health rule.
/// </summary>
public sealed class bombManager : Component
{
    /// <summary>The weapons are handed out this long after the start.</summary>
    public const float SetHpDelay = 0.05f;

    /// <summary>The lethal pieces turn harmless this long after the start.</summary>
    public const float HarmlessAfter = 2f;

    public GameManager? Gmanag;
    public PlayerDirection?[] players = Array.Empty<PlayerDirection?>();
    public int[] mapList = Array.Empty<int>();

    /// <summary>The map drawn.</summary>
    public int Map = -1;

    /// <summary>The weapon numbers handed to slot 0 and slot 1 (-1: none was available).</summary>
    public int weapon0 = -1, weapon1 = -1;

    // Made with the component (a copy gets its own), so a timed call to them never makes one.
    private readonly Action setHpCall, harmlessCall;

    public bombManager()
    {
        setHpCall = setHp;
        harmlessCall = MakeHazardsHarmless;
    }

    protected override void OnStart()
    {
        Gmanag = GameManager.instance;
        MapRoundStart.Begin(World, Gmanag);
        if (mapList.Length == 0)
        {
            World.Log.Error("Bomb mode has no maps to draw from; the round is not set up.");
            return;
        }
        Map = mapList[Random.Range(0, mapList.Length)];
        MapRoundStart.BuildMap(World, Gmanag, Map);
        Schedule(nameof(setHp), setHpCall, SetHpDelay);
        Schedule(nameof(MakeHazardsHarmless), harmlessCall, HarmlessAfter);
        World.Log.Info($"Bomb mode on map {Map}.");
    }

    /// <summary>The fighters, the sky's colour, and a random available weapon each.</summary>
    public void setHp()
    {
        players = MapRoundStart.Fighters(World);
        MapRoundStart.TakeSkyColour();
        if (GameBegin.Instance?.wc is not { } equip)
        {
            World.Log.Error("Bomb mode found no weapon equip; the fighters stay unarmed.");
            return;
        }
        var available = equip.weaponAvailable;
        weapon0 = available.Count > 0 ? available[Random.Range(0, available.Count)] : -1;
        weapon1 = available.Count > 0 ? available[Random.Range(0, available.Count)] : -1;
        if (weapon0 >= 0) equip.createWeapon(weapon0, 0);
        if (weapon1 >= 0) equip.createWeapon(weapon1, 1);
        if (weapon0 < 0) World.Log.Warning("Bomb mode has no weapon to hand out: the fighters stay unarmed.");
    }

    /// <summary>Every lethal piece now throws a fighter back with its own hit sounds, and harms no one.</summary>
    public void MakeHazardsHarmless()
    {
        var hazards = World.FindAll<endgame>(includeInactive: true);
        foreach (var hazard in hazards)
        {
            // A switched-off component still hears its contacts: the stop flag is what keeps it from killing.
            hazard.Enabled = false;
            hazard.Stop = true;
            hazard.Owner.AddComponent(new waterCollChange { Arme_Data = hazard.Arme_Data, source = hazard.source });
        }
        World.Log.Info($"Bomb mode: {hazards.Count} lethal pieces now only throw fighters back.");
    }
}

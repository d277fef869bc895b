using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Common;

/// <summary>
/// What the mini-games fought on a map (double trouble, bomb mode) do alike at their start: hand the camera back to
/// the match camera, show the health bars, move the score labels apart, build the drawn map, and later take the
/// map's sky colour for the camera.
/// </summary>
public static class MapRoundStart
{
    /// <summary>In a mini-game the score label of slot 0 moves this far (slot 1's the other way).</summary>
    public static readonly Vector3 LabelShift = new(7.5f, 0f, 0f);

    /// <summary>The match camera follows the fighters again; the health bars show; the labels move apart in the mini-games.</summary>
    public static void Begin(GameWorld world, GameManager? gm)
    {
        if (cameraDualJoystick.Instance is { } camera) camera.Enabled = true;
        MiniGameHealthBars.Show(world);
        if (gm?.Mode != GameModes.MiniGames || GameBegin.Instance?.wc?.score is not { Length: > 1 } labels) return;
        if (labels[0] is { } first) first.Owner.Transform.Position += LabelShift;
        if (labels[1] is { } second) second.Owner.Transform.Position -= LabelShift;
    }

    /// <summary>
    /// Plays built-in map <paramref name="map"/>: its dressing, its start places and its content (or, given, the survival map
    /// <paramref name="survivalMap"/> in its place); the stored choice then goes back to a random map, so a replay draws again.
    /// </summary>
    public static void BuildMap(GameWorld world, GameManager? gm, int map, int? survivalMap = null)
    {
        if (gm != null) gm.map = map;
        if (GameBegin.Instance is { } begin)
        {
            begin.RandomMap = map;
            begin.setBackGround();
            if (survivalMap is { } survival) begin.CreateSurvivalMap(survival);
            else
            {
                begin.PlaceFighters(map);
                begin.CreateMap(map);
            }
        }
        else world.Log.Error($"No match set-up to build map {map} with.");
        if (gm != null) gm.map = MapDraw.RandomChoice;
    }

    /// <summary>The camera's background takes the start colour of the map's sky.</summary>
    public static void TakeSkyColour()
    {
        if (GameBegin.Instance is { cam: { } cam, SwordCharge: { } sky }) cam.BackgroundColor = sky.StartColor;
    }

    /// <summary>The match's fighters, slot order.</summary>
    public static PlayerDirection?[] Fighters(GameWorld world) => world.FindAll<PlayerDirection>().Select(p => (PlayerDirection?)p).ToArray();
}

/*
 * Carries a map's background settings over to the scene objects that GameBegin holds. Apply goes
 * through sky, moon, limits, Player3 and music in turn, and hands each valid limit edit to Edit. A
 * setting that is null or false leaves its object as it stands, so nothing here undoes an earlier
 * call, and relative moves add to the current position.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.State;

/// <summary>Applies a map's <see cref="MapBackground"/> to the match scene's sky, moons, limits, slot-3 fighter and music.</summary>
public static class MapDressing
{
    public static void Apply(MapBackground dress, GameBegin begin)
    {
        if (begin.SwordCharge is { } sky)
        {
            if (dress.TopColour is { } top) sky.StartColor = top;
            if (dress.BottomColour is { } bottom) sky.EndColor = bottom;
            if (dress.SkyHidden) sky.Enabled = false;
            if (MapBackground.VectorOf(dress.SkyScale) is { } scale) sky.Transform.LocalScale = scale;
            if (MapBackground.VectorOf(dress.SkyPosition) is { } position) sky.Transform.Position = position;
            if (dress.SkyOff) sky.Owner.SetActive(false);
        }
        if (dress.Moon == MapBackground.FullMoon) begin.FULLMOON?.SetActive(true);
        if (dress.Moon == MapBackground.HalfMoon) begin.SEMIMOON?.SetActive(true);

        var limits = begin.LimiteDeLaMap;
        if (dress.AllLimitsOff)
            foreach (var limit in limits) limit?.SetActive(false);
        // Edits only ever switch a limit off, so after AllLimitsOff they can still move or scale
        // one but not bring it back.
        foreach (var edit in dress.Limits)
        {
            // A bad index or an empty entry costs only that edit; the rest still apply.
            if (edit.Limit < 0 || edit.Limit >= limits.Length || limits[edit.Limit] is not { } limit)
            {
                Log.Warning($"The map backgrounds edit limit {edit.Limit}, which the scene does not have.");
                continue;
            }
            Edit(limit, edit);
        }

        if (MapBackground.VectorOf(dress.Player3Move) is { } move && begin.Player3 is { IsAlive: true } player3)
            player3.Transform.Position += move;

        if (dress.Music is { } track && musicManagAdress.instance is { } music)
        {
            music.musicPlayer?.Stop();
            music.LoadMusic(track);
        }
    }

    private static void Edit(SceneObject limit, LimitEdit edit)
    {
        var t = limit.Transform;
        if (edit.Off) limit.SetActive(false);
        // Relative moves come first, so Position overrides them, and X or Y then replaces one
        // coordinate: Position (1, 2, 0) with Y 5 ends at (1, 5, 0).
        if (MapBackground.VectorOf(edit.MoveWorld) is { } world) t.Translate(world, Space.World);
        if (MapBackground.VectorOf(edit.MoveOwn) is { } own) t.Translate(own, Space.Self);
        if (MapBackground.VectorOf(edit.Position) is { } position) t.Position = position;
        if (MapBackground.VectorOf(edit.Scale) is { } scale) t.LocalScale = scale;
        if (edit.X is { } x) t.Position = t.Position with { X = x };
        if (edit.Y is { } y) t.Position = t.Position with { Y = y };
        if (edit.ScaleX is { } scaleX) t.LocalScale = t.LocalScale with { X = scaleX };
    }
}

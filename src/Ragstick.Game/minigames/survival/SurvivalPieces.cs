using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>The templates of the pieces a survival run is laid out with, built from <see cref="SurvivalTuning"/> in a map's colours.</summary>
public sealed record SurvivalPieces(SceneObject Rising, SceneObject Flat, SceneObject Falling, SceneObject Booster, SceneObject Platform)
{
    /// <summary>Detached templates of every piece, in the block colours of the map they are laid out on.</summary>
    public static SurvivalPieces Build(SurvivalTuning tuning, MapColours colours, SpriteLibrary sprites)
    {
        var booster = new MapColours(tuning.BoosterColour, tuning.BoosterColour);
        return new SurvivalPieces(
            Piece("StairUp", tuning.Rising, colours, sprites),
            Piece("StairFlat", tuning.Flat, colours, sprites),
            Piece("StairDown", tuning.Falling, colours, sprites),
            Piece("Booster", tuning.Booster, booster, sprites),
            Piece("Platform", tuning.Platform, colours, sprites));
    }

    private static SceneObject Piece(string name, SurvivalBlock[] blocks, MapColours colours, SpriteLibrary sprites)
    {
        var root = new SceneObject(name);
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            var block = MapPieces.Block(root, $"{name}{i}", b.Centre, b.Size, MapTemplates.TagOf(b.Kind), colours, sprites, b.Strip);
            block.Transform.LocalRotation = b.Rotation;
        }
        return root;
    }
}

using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Desktop;

/// <summary>
/// Three arena fighters dressed in three skin sets, standing on the first arena's ground (<c>--arena-fighters</c>),
/// the middle one turned right: every skin slot drawn at its order over the bare body in the player's colour.
/// </summary>
public static class ArenaFightersScene
{
    /// <summary>The sets worn, left to right, with the player colour (an index of the skin table's colours).</summary>
    public static readonly (SkinSet Set, int Colour)[] Dressed = [(SkinSet.Anubis, 0), (SkinSet.Viking, 1), (SkinSet.Astronaut, 2)];

    /// <summary>Where the fighters stand, on the arena's ground, a fighter's width apart.</summary>
    public static readonly Vector2[] Feet = [new(-2.8f, -3.7f), new(0f, -3.7f), new(2.8f, -3.7f)];

    public const float CameraHalfHeight = 2.6f;
    public static readonly Vector2 CameraAt = new(0f, -2.2f);

    /// <summary>Loads the sets and the arena, then dresses and places the fighters (they appear a frame later).</summary>
    public static void Build(GameWorld world)
    {
        ArenaContent.Install(world);
        PhysicsLayers.Apply(world.Physics);
        world.CreateObject(nameof(Lineup)).AddComponent(new Lineup());
    }

    /// <summary>Waits for the catalogue's pieces and the arena, then makes the scene.</summary>
    private sealed class Lineup : Component
    {
        private readonly SO_Skin_Head?[] heads = new SO_Skin_Head?[Dressed.Length];
        private readonly SO_Skin_UpperBody?[] uppers = new SO_Skin_UpperBody?[Dressed.Length];
        private readonly SO_Skin_LowerBody?[] lowers = new SO_Skin_LowerBody?[Dressed.Length];
        private SO_Arena? arena;

        protected override void OnStart()
        {
            for (var i = 0; i < Dressed.Length; i++)
            {
                var at = i;
                var set = Dressed[i].Set;
                World.Assets.Load<SO_BaseSkin_Head>(ArenaSkinCatalogue.KeyOf(SkinPieceKind.HeadSkin, set), h => heads[at] = h.Asset?.HeadSkin, this);
                World.Assets.Load<SO_BaseSkin_UpperBody>(ArenaSkinCatalogue.KeyOf(SkinPieceKind.UpperBodySkin, set), h => uppers[at] = h.Asset?.UpperBodySkin, this);
                World.Assets.Load<SO_BaseSkin_LowerBody>(ArenaSkinCatalogue.KeyOf(SkinPieceKind.LowerBodySkin, set), h => lowers[at] = h.Asset?.LowerBodySkin, this);
            }
            World.Assets.Load<SO_Arena>(ArenaTable.GameKeyOf(0), h => arena = h.Asset, this);
            StartRoutine(Place());
        }

        private System.Collections.IEnumerator Place()
        {
            yield return Wait.Until(() => World.Assets.PendingCount == 0);
            var camera = World.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.LocalPosition = new Vector3(CameraAt, -10f);
            camera.AddComponent(new Camera { OrthographicSize = CameraHalfHeight, BackgroundColor = arena?.StartColor ?? Color.White });
            if (arena != null) World.Instantiate(arena.Prefab);

            var colours = ArenaSkinTable.Shipped.Colors;
            var template = ArenaFighterTemplate.Build(World.Graphics.Sprites);
            var fighters = new List<S_PlayerController>();
            for (var i = 0; i < Dressed.Length; i++)
            {
                var fighter = World.Instantiate(template, new Vector3(Feet[i], 0f), 0f).GetComponent<S_PlayerController>()!;
                fighter.PlayerInit(heads[i], uppers[i], lowers[i], colours[Dressed[i].Colour], null, i, isBot: false);
                fighter.EnableMovement();
                fighters.Add(fighter);
            }
            // The middle fighter looks the other way: its pictures mirror.
            fighters[1].ApplyInput(new Vector3(0.01f, 0f, 0f), touching: false);
            fighters[1].Movement!.ResetMovementParams();
        }
    }
}

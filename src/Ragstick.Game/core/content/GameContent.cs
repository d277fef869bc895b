using Ragstick.Engine;
using Ragstick.Game.Minigames;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.TwoStick;

namespace Ragstick.Game.Core.Content;

/// <summary>Puts the game's pictures and sounds into a world: the shared tables, the shared weapon effects', the whip's and the saw's, every built weapon's own and every mini-game's.</summary>
public static class GameContent
{
    public static void Install(GameWorld world)
    {
        world.Graphics.Sprites.Register(GameSprites.Build());
        world.Audio.Clips.Register(GameClips.Recipes);
        world.Graphics.Sprites.Register(SharedEffectKit.Sprites());
        world.Audio.Clips.Register(SharedEffectKit.Clips());
        world.Graphics.Sprites.Register(TwoStickKit.Sprites());
        world.Audio.Clips.Register(TwoStickKit.Clips());
        foreach (var kit in WeaponKits.All)
        {
            world.Graphics.Sprites.Register(kit.Sprites());
            world.Audio.Clips.Register(kit.Clips());
        }
        foreach (var game in MiniGameKits.All) world.Graphics.Sprites.Register(game.Sprites());
    }
}

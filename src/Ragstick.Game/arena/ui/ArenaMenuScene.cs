/*
 * Sets up the arena menu as a scene in the world's scene registry. Register hands Build to the
 * registry. Build makes the manager root first, then registers the list entry template, and last
 * adds the S_UI_Manager with its layers, top menu and screen templates. BuildRoot can also be
 * called alone, with a callback that changes the root's fields before its managers start. Almost
 * nothing is kept here: the objects belong to the world passed in, and their values come from the
 * Shipped tables and ArenaContent.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The arena mode's menu scene: the root with its managers (filled from the shipped catalogues), and the screen
/// manager with its two layers, its top menu and the screen templates. Entered from the classic main menu.
/// </summary>
public static class ArenaMenuScene
{
    public const string Name = "ArenaMenu";
    public const int BuildIndex = 30;
    public const string RootName = "ArenaRoot";

    public static void Register(GameWorld world)
    {
        // The name is looked up first, so a repeated call on the same world leaves the first
        // registration in place.
        if (world.Scenes.Registry.Find(Name) == null) world.Scenes.Registry.Register(Name, BuildIndex, Build);
    }

    public static void Build(GameWorld world)
    {
        // The root is switched on inside this call, so its managers are running before the UI
        // manager below is added.
        BuildRoot(world);
        // The lists copy their entries from the catalogue by key, so the template has to be
        // registered before a list is filled.
        ItemElementTemplate.Register(world);
        var screens = ArenaLayout.Canvas(world, "ArenaScreens", ArenaLayout.ScreenCanvasOrder).Owner;
        var popups = ArenaLayout.Canvas(world, "ArenaPopups", ArenaLayout.PopupCanvasOrder).Owner;
        var top = ArenaLayout.Canvas(world, "ArenaTop", ArenaLayout.TopMenuCanvasOrder).Owner;
        // The initialiser runs in full before AddComponent is called, so the layers, top menu and
        // templates already exist when the component joins its object. A screen without a template
        // in uiScreens is not known to this manager.
        world.CreateObject(nameof(S_UI_Manager)).AddComponent(new S_UI_Manager
        {
            UIViewScreen = Layer(screens, "UIViewScreen"),
            UIViewPopup = Layer(popups, "UIViewPopup"),
            topMenu = S_UI_TopMenuBuilder.Build(top),
            uiScreens =
            [
                S_UI_HomeScreen.Template(),
                S_UI_ShopScreen.Template(),
                S_UI_SettingsPopup.Template(),
                S_UI_GameSetupScreen.Template(world.Graphics.Sprites.Get(ArenaTable.RandomPreviewName), ArenaSetUpTuning.Shipped),
                S_UI_GameSettingsPopup.Template(ArenaGameSettingsTuning.Shipped),
                S_UI_ItemSelectPopup.Template(),
                S_UI_TransitionPopup.Template(ArenaMatchTuning.Shipped.TransitionSize, ArenaMatchTuning.Shipped.TransitionTime),
            ],
        });
    }

    /// <summary>
    /// The root and its managers, made switched off and switched on once every field is set (and
    /// <paramref name="adjust"/> has seen them), since the root starts its managers when it is first switched on.
    /// </summary>
    public static S_GameManager BuildRoot(GameWorld world, Action<S_GameManager>? adjust = null)
    {
        var o = world.CreateObject(RootName);
        // This has to come before the first AddComponent: a manager added to an active object
        // could start while the fields of the others are still unset.
        o.SetActive(false);
        var skins = ArenaSkinTable.Shipped;
        var arenas = ArenaTable.Shipped;
        var look = ArenaLook.Shipped;
        var clips = world.Audio.Clips;
        var audio = o.AddComponent(new S_AudioManager
        {
            musicAudioSource = Source(world, o, "Music", S_AudioManager.MusicGroup, loop: true),
            soundAudioSource = Source(world, o, "Sounds", S_AudioManager.SoundGroup, loop: false),
            menuMusic = clips.Get(ArenaContent.MenuMusic),
            gameMusic = clips.Get(ArenaContent.GameMusic),
            soundClips = [clips.Get(ArenaContent.Click)],
        });
        // Each manager joins the object while this initialiser is evaluated, in the order written,
        // but the S_GameManager itself joins only afterwards, with its references complete.
        var root = new S_GameManager
        {
            dataManager = o.AddComponent(new S_DataManager()),
            audioManager = audio,
            skinManager = o.AddComponent(new S_SkinManager
            {
                colors = skins.Colors,
                _skinReferencesHead = ArenaSkinCatalogue.References(skins, SkinPieceKind.HeadSkin),
                _skinReferencesUpperBody = ArenaSkinCatalogue.References(skins, SkinPieceKind.UpperBodySkin),
                _skinReferencesLowerBody = ArenaSkinCatalogue.References(skins, SkinPieceKind.LowerBodySkin),
            }),
            weaponManager = o.AddComponent(new S_WeaponManager { weaponReferences = ArenaWeaponTable.Shipped.References() }),
            arenaManager = o.AddComponent(new S_ArenaManager
            {
                _menuArenaReferences = arenas.MenuReferences(),
                _gameArenaReferences = arenas.GameReferences(),
            }),
            gameModeObject = world.CreateObject("GameMode", o),
            commonColor = look.CommonColor, rareColor = look.RareColor, epicColor = look.EpicColor,
            legendaryColor = look.LegendaryColor, defaultColor = look.DefaultColor,
        };
        o.AddComponent(root);
        // At this point everything is attached and still switched off, so a replaced field is the
        // one the managers start with. Without a callback the shipped values stand.
        adjust?.Invoke(root);
        o.SetActive(true);
        return root;
    }

    /// <summary>
    /// Makes a child object with one audio source. The mixer group it is routed to, not the source
    /// itself, is what separates music from sound effects.
    /// </summary>
    private static AudioSource Source(GameWorld world, SceneObject root, string name, string group, bool loop) =>
        world.CreateObject(name, root).AddComponent(new AudioSource { Output = world.Audio.Mixer.Group(group), Loop = loop });

    /// <summary>
    /// The zero size is only a placeholder, since Stretch fits the layer to its canvas. The owner
    /// is returned because the UI manager holds its layers as scene objects.
    /// </summary>
    private static SceneObject Layer(SceneObject canvas, string name)
    {
        var layer = UiFactory.Element(canvas, name, Vector2.Zero);
        layer.Stretch();
        return layer.Owner;
    }
}

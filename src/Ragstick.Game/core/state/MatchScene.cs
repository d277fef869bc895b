using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Menus;
using Ragstick.Game.Minigames;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The classic match scene: camera, sky, the four map limits, the shared effects source, the music, the
/// start signs and their sound, a fighter for every present slot, the head-up display, and the match set-up
/// that loads the map and releases the fighters.
/// </summary>
public static class MatchScene
{
    /// <summary>The name of the fighter of a player slot (0 to 3) in the match scene, by which other objects find it.</summary>
    public static string FighterName(int slot) => $"Player{slot + 1}";

    public const string Name = "Match";

    /// <summary>The object holding the shared effects source.</summary>
    public const string EffectsObjectName = "SoundEffects";

    /// <summary>The object holding the sky gradient, which map pieces find by this name.</summary>
    public const string SkyName = "Sky";
    public const float CameraSize = 11.69f;
    public static readonly Vector3 CameraPosition = new(0f, 5f, -10f);

    /// <summary>The sky line: from high above the map to below its lethal zone, wide enough for any zoom.</summary>
    public static readonly Vector3 SkyTop = new(0f, 40f, 30f);
    public static readonly Vector3 SkyBottom = new(0f, -20f, 30f);
    public const float SkyWidth = 400f;

    public static readonly Vector3 MoonPosition = new(12f, 22f, 29f);

    public static readonly Color SideBarColour = new(0.08f, 0.08f, 0.12f);
    public static readonly Color SignColour = new(1f, 0.85f, 0.2f);
    public const float SignSize = 1.2f;
    public static readonly Color AnnouncementShadow = new(0f, 0f, 0f, 0.6f);

    public const string MatchMusicClip = "MusicMatch";
    public const string IntroClip = "Intro";

    public static readonly Vector3 SunPosition = new(14f, 11.5f, 25f);
    public const float SunSize = 2.5f;
    public static readonly Color SunColour = new(1f, 0.92f, 0.55f, 0.85f);
    public const int SunOrder = -90;
    public const float SunTurnSpeed = 0.6f;

    /// <summary>Registers the match scene with the world's scene list.</summary>
    public static void Register(GameWorld world)
    {
        if (world.Scenes.Registry.Find(GameBegin.MatchSceneIndex) == null)
            world.Scenes.Registry.Register(Name, GameBegin.MatchSceneIndex, Build);
    }

    public static void Build(GameWorld world)
    {
        MapTemplates.Register(world);
        BattleModeTemplates.Register(world);
        MiniGameTemplates.Register(world);
        PhysicsLayers.Apply(world.Physics);
        var gm = world.Singletons.Get<GameManager>();

        var effects = world.CreateObject(EffectsObjectName);
        var source = effects.AddComponent<AudioSource>();
        source.Volume = gm?.VolumeSoundEffect ?? GameManager.DefaultEffectVolume;
        effects.AddComponent<soundEffectManag>();
        var readyGo = world.CreateObject("ReadyGo").AddComponent<ReadyGo>();
        readyGo.ReadyGo1 = world.Audio.Clips.Get(ReadyGo.ClipName);

        var hud = world.CreateObject("inGameManag").AddComponent<inGameManag>();
        hud.adShown = world.CreateObject(nameof(AdsShowGame)).AddComponent<AdsShowGame>();
        BuildMusic(world, hud);

        var camera = world.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = CameraPosition;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        var round = RoundEndScreen.Build(world, cam, hud);

        var begin = world.CreateObject("GameBegin").AddComponent<GameBegin>();
        begin.cam = cam;
        begin.SwordCharge = BuildSky(world);
        begin.FULLMOON = BuildMoon(world, "FullMoon", "Moon");
        begin.SEMIMOON = BuildMoon(world, "HalfMoon", "HalfMoon");
        begin.LimiteDeLaMap = BuildLimits(world);
        begin.tile = TileTemplates.Build(world.Graphics.Sprites, world.Audio.Clips);
        begin.battleModes = BattleModeTemplates.Keys;
        begin.miniGames = MiniGameTemplates.Keys;
        begin.BarreGauche = SideBar(world, "BarreGauche", begin.LimiteDeLaMap[MapTuning.LeftWall]);
        begin.BarreDroite = SideBar(world, "BarreDroite", begin.LimiteDeLaMap[MapTuning.RightWall]);
        BuildSigns(world, begin, camera);
        begin.Sun = BuildDecoration(world);

        // The boss fight decides who is present, on which team and where, so it is set up before the fighters.
        var setUp = begin.zr = begin.Owner.AddComponent<zert1>();
        setUp.cam1 = camera.GetComponent<cameraDualJoystick>();
        setUp.annT = BuildAnnouncement(begin.ssob!);
        setUp.InitZert();

        var sprites = world.Graphics.Sprites;
        var template = FighterTemplate.Build(sprites, world.Audio.Clips);
        FighterHealthParts.Attach(template, sprites);
        // Off screen in a weightless match, a fighter is pulled back towards the middle of the view.
        FighterBodyParts.Attach(template, camera.Transform);
        FighterAppearanceParts.AddJoints(template, sprites);
        var joysticks = JoystickScreen.Build(world);
        round.Joystick = joysticks.All.Select(j => (SceneObject?)j.Owner).ToArray();
        (hud.leftJoy, hud.rightJoy, hud.joyScript3, hud.joyScript4) = (joysticks.Left, joysticks.Right, joysticks.Third, joysticks.Fourth);
        var colours = world.CreateObject("FighterColours").AddComponent<SetColour>();

        var types = gm?.TypePl ?? new[] { SlotTypes.Human, SlotTypes.ComputerEasy, SlotTypes.Absent, SlotTypes.Absent };
        var teams = gm?.TeamPl ?? new[] { 0, 1, 2, 3 };
        var players = new SceneObject?[4];
        for (var slot = 0; slot < players.Length; slot++)
        {
            if (slot >= types.Length || types[slot] == SlotTypes.Absent) continue;
            var fighter = world.Instantiate(template, new Vector3(MapTuning.Shipped.Spawns[slot], 0f) + setUp.SpawnOffset(slot), 0f);
            fighter.Name = FighterName(slot);
            var direction = fighter.GetComponent<PlayerDirection>()!;
            var health = fighter.GetComponent<CharHP>()!;
            health.InitPlayer(slot < teams.Length ? teams[slot] : slot, types[slot]);
            if (types[slot] == SlotTypes.Human)
            {
                fighter.AddComponent<Human>();
                var control = fighter.AddComponent(new humCont { PlayerNum = slot, playDir = direction, CharData = health });
                joysticks.Wire(control);
                hud.PlTut ??= control;
            }
            colours.SetPlayer(slot, FighterAppearanceParts.BodySprites(fighter), FighterAppearanceParts.JointSprites(fighter));
            players[slot] = fighter;
        }
        MatchHud.Build(world, hud, loneHuman: types.Count(t => t == SlotTypes.Human) == 1);
        TutorialScreen.BuildFor(world, hud, players[0]);
        BuildSkins(world, players);

        setUp.charact2 = players[zert1.SecondPlayerSlot]?.GetComponent<PlayerDirection>();
        setUp.charact3 = players[zert1.BossSlot]?.GetComponent<PlayerDirection>();
        setUp.PrepareFighters();

        begin.Player1 = players[0];
        begin.Player2 = players[1];
        begin.Player3 = players[2];
        begin.Player4 = players[3];
        begin.rbjoueur1 = players[0]?.GetComponent<PlayerDirection>()?.AvanceCorps;
        begin.rbjoueur2 = players[1]?.GetComponent<PlayerDirection>()?.AvanceCorps;
        begin.rbjoueur3 = players[2]?.GetComponent<PlayerDirection>()?.AvanceCorps;
        begin.rbjoueur4 = players[3]?.GetComponent<PlayerDirection>()?.AvanceCorps;

        begin.wc = begin.Owner.AddComponent<weaponChoose>();
        begin.wc.bossData = setUp;
        for (var slot = 0; slot < players.Length; slot++)
        {
            begin.wc.player[slot] = players[slot];
            begin.wc.playDir[slot] = players[slot]?.GetComponent<PlayerDirection>();
            begin.wc.humanCont[slot] = players[slot]?.GetComponent<humCont>();
            begin.wc.BotCont[slot] = players[slot]?.GetComponent<BotAi>();
            (begin.wc.score[slot], begin.wc.scoreOutline[slot]) = BuildScore(world, slot);
            if (begin.wc.humanCont[slot] is humCont human) human.scoreText = begin.wc.score[slot]!.Owner;
        }
    }

    public const float ScoreSize = 1.1f;
    public static readonly Vector3 ScoreOutlineOffset = new(0.06f, -0.06f, 0.01f);
    public static readonly Color ScoreOutlineColour = new(0f, 0f, 0f, 0.85f);

    /// <summary>
    /// The rounds a slot has won, over its fighter: the label and its dark outline behind it. It stays hidden until
    /// the weapon equip shows, fills, colours and places it in the modes that keep a score.
    /// </summary>
    private static (TextRenderer Label, TextRenderer Outline) BuildScore(GameWorld world, int slot)
    {
        var holder = world.CreateObject($"Score{slot + 1}");
        var label = holder.AddComponent<TextRenderer>();
        label.Size = ScoreSize;
        label.Bold = true;
        label.SortingLayer = SortingLayers.Foreground;
        label.SortingOrder = 1;
        var outline = world.CreateObject($"Score{slot + 1}Outline", holder);
        outline.Transform.LocalPosition = ScoreOutlineOffset;
        var back = outline.AddComponent<TextRenderer>();
        back.Size = ScoreSize;
        back.Bold = true;
        back.Color = ScoreOutlineColour;
        back.SortingLayer = SortingLayers.Foreground;
        holder.SetActive(false);
        return (label, back);
    }

    /// <summary>The skins chosen in the menu go on the fighters' heads as their accessories load.</summary>
    private static void BuildSkins(GameWorld world, SceneObject?[] players)
    {
        AccessoryTemplates.Register(world);
        var keys = Enumerable.Range(0, SkinTable.Shipped.Skins.Length + 1).Select(entry => entry == 0 ? "" : AccessoryTemplates.KeyOf(entry + 1)).ToArray();
        var heads = players.Select(p => p?.GetComponent<PlayerDirection>()?.tete?.Owner).ToArray();
        world.CreateObject(nameof(SkinDistrib)).AddComponent(new SkinDistrib { skin = keys, tete = heads });
    }

    /// <summary>One source plays the match music: the intro and its loop, or a numbered track from the catalogue.</summary>
    private static void BuildMusic(GameWorld world, inGameManag hud)
    {
        musicManagAdress.RegisterTracks(world);
        var music = world.CreateObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = world.Audio.Clips.Get(MatchMusicClip);
        source.Loop = true;
        var player = music.AddComponent<musicManagAdress>();
        player.musicPlayer = source;
        hud.source3 = source;
        hud.Intro = world.Audio.Clips.Get(IntroClip);
        hud.mma = player;
    }

    /// <summary>A sun high in the sky that starts turning three seconds into the match.</summary>
    private static SceneObject BuildDecoration(GameWorld world)
    {
        var sun = world.CreateObject("RoundDecoration");
        sun.Transform.Position = SunPosition;
        sun.Transform.LocalScale = new Vector3(SunSize, SunSize, 1f);
        var renderer = sun.AddComponent<SpriteRenderer>();
        renderer.Sprite = world.Graphics.Sprites.Get("Sun");
        renderer.Color = SunColour;
        renderer.SortingLayer = SortingLayers.Background;
        renderer.SortingOrder = SunOrder;
        var turn = sun.AddComponent<roundGo>();
        turn.turnSpeed = SunTurnSpeed;
        return sun;
    }

    private static LineRenderer BuildSky(GameWorld world)
    {
        var sky = world.CreateObject(SkyName);
        var line = sky.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        line.SetPosition(0, SkyTop);
        line.SetPosition(1, SkyBottom);
        line.Width = SkyWidth;
        line.SortingLayer = SortingLayers.Background;
        line.SortingOrder = -100;
        return line;
    }

    /// <summary>A moon high in the sky, in front of the gradient and off until a map switches it on.</summary>
    private static SceneObject BuildMoon(GameWorld world, string name, string sprite)
    {
        var moon = world.CreateObject(name);
        moon.Transform.Position = MoonPosition;
        var renderer = moon.AddComponent<SpriteRenderer>();
        renderer.Sprite = world.Graphics.Sprites.Get(sprite);
        renderer.SortingLayer = SortingLayers.Background;
        renderer.SortingOrder = -90;
        moon.SetActive(false);
        return moon;
    }

    /// <summary>The limits are built detached, like a map, then placed in the scene.</summary>
    private static SceneObject[] BuildLimits(GameWorld world)
    {
        var holder = new SceneObject("MapLimits");
        var limits = new SceneObject[MapTuning.Shipped.Limits.Length];
        for (var i = 0; i < limits.Length; i++)
        {
            var l = MapTuning.Shipped.Limits[i];
            limits[i] = MapPieces.Box(holder, l.Name, l.Centre, l.Size, l.Tag);
            if (i < MapTuning.Shipped.BeyondLimit.Length) limits[i].AddComponent(new BeyondLimit { Outward = MapTuning.Shipped.BeyondLimit[i] });
        }
        var bottom = limits[MapTuning.LethalLimit];
        bottom.GetComponent<BoxCollider>()!.IsTrigger = true;
        bottom.AddComponent<LethalZone>();
        world.Adopt(holder);
        return limits;
    }

    private static SceneObject SideBar(GameWorld world, string name, SceneObject wall)
    {
        var bar = world.CreateObject(name);
        bar.Transform.Position = wall.Transform.Position;
        bar.Transform.LocalScale = wall.Transform.LocalScale;
        var renderer = bar.AddComponent<SpriteRenderer>();
        renderer.Sprite = world.Graphics.Sprites.Get("Square");
        renderer.Color = SideBarColour;
        renderer.SortingLayer = SortingLayers.Foreground;
        bar.SetActive(false);
        return bar;
    }

    /// <summary>The ready and go signs hang in front of the camera; the round panel and map name are on the screen canvas.</summary>
    private static void BuildSigns(GameWorld world, GameBegin begin, SceneObject camera)
    {
        begin.ready = Sign(world, camera, "Ready", "READY", new Vector2(0f, 3f));
        begin.go = Sign(world, camera, "Go", "GO!", new Vector2(0f, -0.5f));

        var canvas = UiFactory.Canvas(world, "MatchCanvas", sortOrder: 10).Owner;

        var panel = UiFactory.Panel(canvas, "RoundPanel", new Vector2(700f, 360f)).Owner;
        panel.Transform.LocalScale = Vector3.Zero;
        begin.rNum = UiFactory.Text(panel, "RoundNumber", "", new Vector2(600f, 90f), 64f);
        begin.rNum.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0f, 110f);
        begin.r = UiFactory.Text(panel, "RoundCaption", "", new Vector2(600f, 70f));
        begin.r.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0f, 20f);
        begin.sld = UiFactory.Slider(panel, "RoundSlider", new Vector2(500f, 30f));
        begin.sld.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0f, -60f);
        begin.t = UiFactory.Text(panel, "Tour", "", new Vector2(600f, 60f));
        begin.t.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0f, -130f);
        panel.SetActive(false);
        begin.ssob = panel;

        // A user map's tiles are built behind a black curtain that lifts over a second.
        var curtain = UiFactory.Image(canvas, "MapCurtain", Vector2.Zero, Color.Black);
        curtain.GetComponent<UiElement>()!.Stretch();
        curtain.Owner.AddComponent(new cacheMp { tr = curtain });
        curtain.Owner.SetActive(false);
        begin.MapCurtain = curtain.Owner;

        begin.ManpNum = UiFactory.Text(canvas, "MapName", "", new Vector2(800f, 60f));
        begin.ManpNum.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(0f, 480f);
        // A user map's name stays two seconds, then fades out.
        begin.ManpNum.Owner.AddComponent(new textMpDisap
        {
            tx = begin.ManpNum,
            curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)),
        });
        begin.ManpNum.Owner.SetActive(false);
    }

    /// <summary>The boss round's announcement and its shadow, on the round panel above its caption.</summary>
    private static UiText?[] BuildAnnouncement(SceneObject panel)
    {
        var labels = new UiText?[2];
        for (var i = labels.Length - 1; i >= 0; i--)
        {
            var label = UiFactory.Text(panel, i == 0 ? "Announcement" : "AnnouncementShadow", "", new Vector2(900f, 160f), 55f);
            label.GetComponent<UiElement>()!.AnchoredPosition = new Vector2(i * 4f, 260f - i * 4f);
            label.Color = i == 0 ? SignColour : AnnouncementShadow;
            labels[i] = label;
        }
        return labels;
    }

    private static SceneObject Sign(GameWorld world, SceneObject camera, string name, string text, Vector2 at)
    {
        var sign = world.CreateObject(name, camera);
        sign.Transform.LocalPosition = new Vector3(at, -CameraPosition.Z);
        sign.Transform.LocalScale = Vector3.Zero;
        var label = sign.AddComponent<TextRenderer>();
        label.Text = text;
        label.Size = SignSize;
        label.Bold = true;
        label.Color = SignColour;
        label.Shadow = true;
        label.SortingLayer = SortingLayers.Effects;
        return sign;
    }
}

using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Editor.Tiles;

namespace Ragstick.Game.Editor.Controller;

// The test-play: the map plays with a fighter the player steers, followed by the camera, until the player stops
// it; then, behind a curtain, the tiles, the fighter, the view and the zoom are put back as they were.
public sealed partial class EditorManag
{
    /// <summary>The frame rate while a test-play runs.</summary>
    public const int TestFrameRate = 50;

    /// <summary>The fighter is put back to its start pose in this many frames after a test-play starts.</summary>
    public const int PoseResetFrames = 11;

    /// <summary>After the stop, the map is put back under the curtain at the first delay and the curtain lifts at the second.</summary>
    public const float StopDelay = 0.6f, CurtainLiftDelay = 0.7f;

    /// <summary>The fighter: its bodies, each one's start place, and the frames of pose reset left.</summary>
    public Body[] bodyPart = [];

    public Vector2[] originPose = [];
    public int charReset;
    public Pied[] pieds = [];
    public PlayerDirection? playDir;
    public CharHP? previewHealth;

    public camMapEdi? camEdit;
    public float zoomMemo;
    public Vector2 posCamMemo;

    /// <summary>What a test-play hides (the editing interface, the spawn marks) and what it shows (the fighter, its stick, the stop button).</summary>
    public SceneObject[] RemoveTest = [], AddForTest = [];

    public SceneObject? stopButton, playButton;

    /// <summary>The curtain the test-play stops behind.</summary>
    public SceneObject? trans;

    public float CurtainFade;
    public AudioClip? button_test1;

    // Where the test-play's fighter starts: the spawn point, brought within the map's tiles as a match brings it.
    private Vector2 testSpawn = spawnPoint.DefaultSpawn;

    /// <summary>Each body's start place, measured from the default spawn point (as the first spawn mark stands when the editor opens).</summary>
    private void RememberPose()
    {
        var markerY = SpawnMarkers.Length > 0 ? SpawnMarkers[0].Transform.Position.Y : offsetCharacter.Y;
        originPose = bodyPart.Select(b => b.Transform.Position2D + new Vector2(offsetCharacter.X, offsetCharacter.Y - markerY)).ToArray();
    }

    /// <summary>Starts (1) or stops (0) a test-play.</summary>
    public void testing(int on)
    {
        test = on == 1;
        DeselectAll();
        Show(SelectZone, false);
        Play(button_test1);
        if (test)
        {
            World.Time.TargetFrameRate = TestFrameRate;
            testingEx();
        }
        else
        {
            World.Time.TargetFrameRate = EditingFrameRate;
            Simul();
        }
    }

    public void testingEx()
    {
        if (camSettings is { } view)
        {
            zoomMemo = view.OrthographicSize;
            posCamMemo = view.Transform.Position.XY();
        }
        if (camEdit != null) camEdit.Enabled = true;
        DeselectAll();
        var tiles = World.FindAll<Tile>();
        testSpawn = spawnPoint.StartWithin(offsetCharacter, tiles);
        foreach (var tile in tiles)
        {
            tile.OnSave();
            tile.Test();
        }
        foreach (var o in RemoveTest) o.SetActive(false);
        HideConfirm();
        desetSelectedObject();
        foreach (var o in AddForTest) o.SetActive(true);
        ResetPose();
        charReset = PoseResetFrames;
        SetObject(TestPlayTool);
        cursor?.Owner.SetActive(false);
        foreach (var foot in pieds) foot.haut = false;
        Show(stopButton, true);
        Show(playButton, false);
    }

    /// <summary>The stop: the curtain closes; the map is put back under it.</summary>
    public void Simul()
    {
        if (trans != null)
        {
            World.Tweens.Kill(trans);
            World.Tweens.Alpha(trans, 0f, 0f);
            trans.SetActive(true);
            World.Tweens.Alpha(trans, 1f, CurtainFade);
        }
        Schedule(stopTesting, StopDelay);
        Schedule(LiftCurtain, CurtainLiftDelay);
        Show(stopButton, false);
        HideConfirm();
        Show(StartHint, false);
        foreach (var o in AddForTest) o.SetActive(false);
    }

    /// <summary>Tiles, fighter, view and zoom as they were when the test-play started.</summary>
    public void stopTesting()
    {
        if (cam is { } view && SpawnMarkers.Length > 0)
        {
            var mark = SpawnMarkers[0].Transform.Position;
            view.Position = new Vector3(mark.X, mark.Y, CameraDepth);
        }
        if (camEdit != null) camEdit.Enabled = false;
        ResetPose();
        foreach (var tile in World.FindAll<Tile>()) tile.RemoveTest();
        foreach (var o in RemoveTest) o.SetActive(true);
        HideConfirm();
        Show(StartHint, false);
        foreach (var o in AddForTest) o.SetActive(false);
        Show(stopButton, false);
        Show(playButton, true);
        cursor?.Owner.SetActive(true);
        desetSelectedObject();
        if (camSettings is { } camera)
        {
            camera.OrthographicSize = zoomMemo;
            camera.Transform.Position = new Vector3(posCamMemo, camera.Transform.Position.Z);
            ShowZoomButtons(zoomMemo);
        }
        if (previewHealth != null)
        {
            previewHealth.Hp = 1f;
            previewHealth.ApplyDamage(0f);
        }
        show();
    }

    public void LiftCurtain() => Show(trans, false);

    /// <summary>Every body of the fighter at its start place for the spawn point, upright and still.</summary>
    private void ResetPose()
    {
        var shift = testSpawn - spawnPoint.DefaultSpawn;
        for (var i = 0; i < bodyPart.Length && i < originPose.Length; i++)
        {
            var body = bodyPart[i];
            var at = originPose[i] + shift;
            body.Transform.Position = new Vector3(at, 0f);
            body.Transform.Rotation = 0f;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }
}

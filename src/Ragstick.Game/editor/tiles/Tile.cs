/*
 * Holds one placed tile in its two modes, editing and play test, and moves it between them. The
 * stored pose lives in tileData: OnSave fills it from the live transform and PlaceAsStored writes
 * it back. Test looks at the kind and switches on the matching body, joint or behaviour, and
 * RemoveTest switches it off again and returns the tile to the stored pose. A pose changed in the
 * editor therefore has to go through OnSave before a test, or RemoveTest discards it.
 * TileTemplates fills the component references, many of which stay null for a given kind, so they
 * are checked before use.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A placed tile of a user map. Its <see cref="tileData"/> is its editing state; <see cref="Test"/> switches
/// the live tile to the play behaviour of its kind and <see cref="RemoveTest"/> puts it back as it was stored.
/// </summary>
public sealed class Tile : Component
{
    /// <summary>
    /// Delay passed to Schedule before setBug moves a LeavesMapLayer tile off the map layer.
    /// </summary>
    public const float LayerChangeDelay = 0.04f;

    /// <summary>Steps the second blink kind starts with after editing, so the two kinds swap 3 steps apart.</summary>
    public const int SecondBlinkCount = 147;

    /// <summary>A reset mover starts its first leg over.</summary>
    public const int MoverFirstLegSteps = 160;

    public bool scalable;
    /// <summary>
    /// addToList puts this very object in the map, not a copy, so later edits to it show up in the
    /// map without adding it again.
    /// </summary>
    public TileData tileData = new();
    public Body? rb;
    public HingeJoint? hj;

    /// <summary>The visible picture, on a child object (the root's own picture is the editor's selection).</summary>
    public SpriteRenderer? sp;

    public BoxCollider? bc;
    public blinkBlock? bb;
    public MovibleObject? mo;
    public small? sm;

    /// <summary>
    /// Set through UsePicture for the moving kinds; null for the others, whose picture stays under
    /// the tile.
    /// </summary>
    private SceneObject? sprite;
    /// <summary>
    /// Where the picture sat under the tile when the test began, read by RemoveTest. Zero until a
    /// test has run.
    /// </summary>
    private Vector3 spriteLocalPosition;

    private int Kind => tileData.id;

    /// <summary>Copies the live pose into <see cref="tileData"/>: world x and y, the turn within [0, 360), local scale x and y.</summary>
    public void OnSave()
    {
        var p = Transform.Position;
        var s = Transform.LocalScale;
        // Fresh arrays replace the old ones inside the same record, so a map that lists the record
        // sees the new pose.
        tileData.position = [p.X, p.Y];
        tileData.rotation = Transform.Rotation;
        tileData.scale = [s.X, s.Y];
    }

    /// <summary>
    /// No check for duplicates: calling this twice lists the tile twice, and one removeToList takes
    /// out a single entry.
    /// </summary>
    public void addToList() => SaveData.Current().tiles.Add(tileData);

    /// <summary>
    /// Matches by reference, since TileData defines no equality of its own; a copy with equal
    /// values is not removed. Does nothing when the record is not listed.
    /// </summary>
    public void removeToList() => SaveData.Current().tiles.Remove(tileData);

    /// <summary>Puts the tile at its stored pose: (x, y, <paramref name="z"/>), its turn and its scale.</summary>
    public void PlaceAsStored(float z)
    {
        // Both stored arrays need at least two elements here; a shorter one throws.
        Transform.Position = new Vector3(tileData.position[0], tileData.position[1], z);
        Transform.Rotation = tileData.rotation;
        Transform.LocalScale = new Vector3(tileData.scale[0], tileData.scale[1], 0f);
    }

    /// <summary>
    /// Starts play behaviour. Kinds without a case, such as the plain ones, the spawn point, water
    /// and sky colours, stay as they are while editing.
    /// </summary>
    public void Test()
    {
        var scale = Transform.LocalScale;
        // Squared length of the scale, used as a measure of size for the mass. A tile placed by
        // PlaceAsStored has z scale 0, so 3 by 4 gives 9 + 16 = 25.
        var size = scale.X * scale.X + scale.Y * scale.Y + scale.Z * scale.Z;
        switch (Kind)
        {
            case TileKinds.Loose:
                // Size 25 gives mass 2.5. A 1 by 1 tile has size 2, which would give 0.2 and is
                // raised to 0.5.
                MakeDynamic(Math.Clamp(size / 10f, 0.5f, 200f));
                break;
            case TileKinds.Bounce:
                Owner.Tag = Tags.Platform;
                break;
            case TileKinds.LooseFixedMass:
                // A null mass keeps whatever mass the body already has, so scaling the tile does
                // not make it heavier.
                MakeDynamic(null);
                break;
            case TileKinds.Blink or TileKinds.BlinkSecond:
                SetAlpha(blinkBlock.SolidAlpha);
                if (bc != null) bc.Enabled = true;
                if (bb != null) bb.Enabled = true;
                break;
            case TileKinds.Shrinking:
                if (sp != null) sp.Enabled = true;
                if (bc != null) bc.Enabled = true;
                if (sm != null)
                {
                    // Cleared before the component runs, so a touch from an earlier test does not
                    // carry over.
                    sm.touch = false;
                    sm.Enabled = true;
                }
                break;
            case TileKinds.LeavesMapLayer:
                Schedule(setBug, LayerChangeDelay);
                break;
            case TileKinds.Moving or TileKinds.MovingSecond:
                if (mo != null) mo.Enabled = true;
                if (sprite != null)
                {
                    // Read before the parent is removed: afterwards the local position would be
                    // relative to the world and useless for putting the picture back.
                    spriteLocalPosition = sprite.Transform.LocalPosition;
                    sprite.SetParent(null, keepWorldPose: true);
                }
                break;
            case TileKinds.Hinged:
                MakeDynamic(null);
                if (hj != null)
                {
                    // Pinned to the world where the tile stands now.
                    hj.ConnectedAnchor = Transform.Position2D;
                    hj.Enabled = true;
                }
                break;
            case TileKinds.Sticky:
                // Size 25 gives 25 / 20 = 1.25; the floor of 1 applies up to size 20.
                MakeDynamic(Math.Clamp(size / 20f, 1f, 50f));
                // The body is dynamic but frozen on every axis at this point, so it holds its
                // place when the joining component starts.
                if (rb != null) rb.Constraints = BodyConstraints.FreezeAll;
                if (GetComponent<ConnectedBlock>() is { } sticky)
                {
                    // Refilled at every start, so a second test does not continue from the count
                    // the first one left.
                    sticky.time_ = ConnectedBlock.JoinSteps;
                    sticky.Enabled = true;
                }
                break;
            case TileKinds.Wheel:
                MakeDynamic(Math.Clamp(size / 20f, 1f, 20f));
                if (rb != null)
                {
                    rb.AngularDrag = 0.5f;
                    rb.Constraints = BodyConstraints.FreezeAll;
                }
                if (GetComponent<wheelConnect>() is { } wheel)
                {
                    wheel.time = wheelConnect.JoinSteps;
                    wheel.Enabled = true;
                }
                break;
            case TileKinds.HeavyBounce:
                if (rb != null)
                {
                    // Unlike the loose kinds, this one stays static during the test; what changes
                    // is its mass and its tag.
                    rb.BodyType = BodyType.Static;
                    rb.Mass = 50f;
                }
                Owner.Tag = Tags.Platform;
                break;
            case TileKinds.Switch:
                if (GetComponentInChildren<cmdBlocRB>() is { } button)
                {
                    button.searchOther();
                    button.setCMD(true);
                }
                break;
            case TileKinds.Switchable or TileKinds.SwitchableSecond:
                GetComponent<BlocRB>()?.init();
                break;
            case TileKinds.Conveyor or TileKinds.Rotator or TileKinds.RotatorSecond or TileKinds.Stopper:
                // Conveyor, rotators and stopper are all reached through the BlockAttachment type;
                // disconnect in RemoveTest is the counterpart.
                GetComponent<BlockAttachment>()?.Ready();
                break;
            case TileKinds.LooseObject:
                MakeDynamic(null);
                Owner.Tag = Tags.LooseObject;
                Owner.Layer = PhysicsLayers.Movable;
                break;
        }
    }

    /// <summary>
    /// Ends a test in three stages: undo what can be undone in place, return the tile to its stored
    /// pose, then reset parts such as the mover's picture, joints and attachments. A new kind with
    /// a case in Test needs its counterpart here.
    /// </summary>
    public void RemoveTest()
    {
        if (Kind is TileKinds.Loose or TileKinds.Sticky or TileKinds.Wheel or TileKinds.HeavyBounce) MakeStatic();
        if (Kind == TileKinds.Bounce) Owner.Tag = Tags.Ground;
        if (Kind == TileKinds.LooseFixedMass)
        {
            if (rb != null) rb.Constraints = BodyConstraints.FreezeAll;
            MakeStatic();
        }
        // The second blink kind is reset in the switch below, because it starts from a different
        // count.
        if (Kind == TileKinds.Blink) ResetBlink(0);
        if (Kind == TileKinds.LeavesMapLayer) Owner.Layer = PhysicsLayers.Map;
        if (Kind == TileKinds.Shrinking)
        {
            if (sp != null) sp.Enabled = true;
            if (bc != null) bc.Enabled = true;
            if (sm != null)
            {
                sm.Enabled = false;
                sm.touch = false;
            }
        }

        // Throws away wherever physics or play took the tile; the stored pose wins, at z = 1.
        PlaceAsStored(1f);

        if (Kind is TileKinds.Moving or TileKinds.MovingSecond)
        {
            if (mo != null) mo.Enabled = false;
            if (sprite != null)
            {
                // The world pose is dropped on purpose. The local values set next put the picture
                // back under the tile wherever it had travelled.
                sprite.SetParent(Owner, keepWorldPose: false);
                sprite.Transform.LocalPosition = spriteLocalPosition;
                sprite.Transform.LocalRotation = 0f;
                sprite.Transform.LocalScale = Vector3.One;
            }
            if (mo != null)
            {
                // Restarts the cycle at the first leg with its full step count, so each test moves
                // the same way from the start.
                mo.state = MovibleObject.FirstLeg;
                mo.time1Actual = MoverFirstLegSteps;
                mo.time2Actual = 0;
            }
        }

        switch (Kind)
        {
            case TileKinds.Hinged:
                MakeStatic();
                if (hj != null) hj.Enabled = false;
                break;
            case TileKinds.Sticky:
                MakeStatic();
                Owner.Tag = Tags.Ground;
                if (GetComponent<ConnectedBlock>() is { } sticky)
                {
                    // The joints found in the list are destroyed and the list emptied, so the next
                    // test does not meet dead joints.
                    foreach (var joint in sticky.Fjoint) World.Destroy(joint);
                    sticky.Fjoint.Clear();
                    sticky.Enabled = false;
                }
                break;
            case TileKinds.Wheel:
                MakeStatic();
                Owner.Tag = Tags.Ground;
                if (GetComponent<wheelConnect>() is { } wheel)
                {
                    // The wheel keeps its hinge, which was built with the template, and just lets
                    // go of the body it was joined to.
                    if (wheel.hj != null) wheel.hj.ConnectedBody = null;
                    wheel.Enabled = false;
                }
                break;
            case TileKinds.HeavyBounce:
                MakeStatic();
                Owner.Tag = Tags.Ground;
                break;
            case TileKinds.Switch:
                if (GetComponentInChildren<cmdBlocRB>() is { } button)
                {
                    // The same two calls as in Test, so a switch pressed during play is back at
                    // its starting command.
                    button.searchOther();
                    button.setCMD(true);
                }
                break;
            case TileKinds.Switchable or TileKinds.SwitchableSecond:
                if (GetComponent<BlocRB>() is { } block)
                {
                    block.setCMD(block.defaultState);
                    // Turned on after setCMD, so the tile ends up solid for editing whichever
                    // state is its default.
                    if (block.bc != null) block.bc.Enabled = true;
                }
                break;
            case TileKinds.Conveyor or TileKinds.Rotator or TileKinds.RotatorSecond or TileKinds.Stopper:
                GetComponent<BlockAttachment>()?.disconnect();
                break;
            case TileKinds.BlinkSecond:
                ResetBlink(SecondBlinkCount);
                break;
            case TileKinds.LooseObject:
                MakeStatic();
                Owner.Tag = Tags.Ground;
                Owner.Layer = PhysicsLayers.Map;
                break;
        }
    }

    /// <summary>The tile leaves the map layer, so computer fighters and map probes no longer see it.</summary>
    public void setBug() => Owner.Layer = PhysicsLayers.Default;

    /// <summary>Tells the tile which child draws it; the moving kinds move that child on its own.</summary>
    internal void UsePicture(SceneObject picture) => sprite = picture;

    /// <summary>
    /// Does nothing on a tile without a body. A null mass leaves the mass alone.
    /// </summary>
    private void MakeDynamic(float? mass)
    {
        if (rb == null) return;
        rb.BodyType = BodyType.Dynamic;
        if (mass is { } m) rb.Mass = m;
    }

    /// <summary>
    /// Changes the body type and nothing else; mass, drag and constraints set by Test remain on the
    /// body.
    /// </summary>
    private void MakeStatic()
    {
        if (rb != null) rb.BodyType = BodyType.Static;
    }

    /// <summary>
    /// Shows the tile solid even when it has no blink component, then sets the count the next test
    /// starts from and stops the blinking.
    /// </summary>
    private void ResetBlink(int count)
    {
        SetAlpha(blinkBlock.SolidAlpha);
        if (bc != null) bc.Enabled = true;
        if (bb == null) return;
        bb.count = count;
        bb.Enabled = false;
    }

    /// <summary>
    /// Changes alpha and keeps the tint, which comes from the tile table.
    /// </summary>
    private void SetAlpha(float alpha)
    {
        if (sp != null) sp.Color = sp.Color with { A = alpha };
    }
}

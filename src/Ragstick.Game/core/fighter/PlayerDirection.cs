using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A fighter's control record and body-part references. Input writers (human sticks, computer
/// opponents) write the steering fields; legs, weapons, health, camera and round logic read them.
/// </summary>
public sealed class PlayerDirection : Component
{
    public GameManager? SkinChoose;
    public int Team;
    public int Type;
    public Vector2 direction;
    public Vector2 directionJoy;
    public Vector2 dirPower;
    public float speed;
    public Body? rb;
    public float Devx;
    public float Devy;
    public float stunBras;
    public Body? RelativeCorpsPoint;
    public float DirectionHaut;
    public int ColTime;
    public bool AI;
    public AudioSource? source;
    public float PauseCherche;
    public float ability;
    public bool GoDown;
    public bool GoUp = true;
    public Pied[] pieds = Array.Empty<Pied>();
    public Jambe[] jambes = Array.Empty<Jambe>();
    public Equilibre[] corps = Array.Empty<Equilibre>();
    public Body? tete;
    public Body? corpsR;
    public Body[] PiedsR = Array.Empty<Body>();
    public Body[] mainsR = Array.Empty<Body>();
    public Body[] BrasR = Array.Empty<Body>();
    public Body[] JambesR = Array.Empty<Body>();
    public Body? rb2;
    public HingeJoint? corp;
    public HingeJoint? jambesJ1;
    public HingeJoint? jambesJ2;
    public Body? AvanceCorps;
    public bool GoDownTime;
    public float GravityForce;
    public bool AiMaster;
    public bool JoystickTouch;
    public bool main1eq;
    public bool main2eq;
    public bool pied1eq;
    public bool pied2eq;
    public CharHP? CharData;
    public SceneObject? ImpactDedic;
    public bool gravity = true;
    public Sprite? bodyHigh;
    public Sprite? bodyLow;
    public Sprite[] legs = Array.Empty<Sprite>();
    public Sprite[] foot = Array.Empty<Sprite>();
    public Sprite[] arm = Array.Empty<Sprite>();
    public Sprite[] hand = Array.Empty<Sprite>();
}

using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.Input;

/// <summary>
/// Human control of one fighter: picks the fighter's joystick, colours it in the team's colours, hands
/// it the player's keys and gamepad, and copies the stick into the fighter's control record every frame.
/// </summary>
public sealed class humCont : Component
{
    /// <summary>Seconds from start (or from a change of side) to the joystick set-up, once the round list is filled.</summary>
    public const float SetUpDelay = 0.02f;

    public const float PositioningDelay = 0.04f;

    public static readonly Vector2 ThirdFighterPosition = new(0f, 10.71f);
    public static readonly Vector2 ThirdScorePosition = new(-5.84f, 10.55f);
    public static readonly Vector2 FourthFighterPosition = new(16.82f, 10.71f);
    public static readonly Vector2 FourthScorePosition = new(10.98f, 10.55f);

    public GameManager? GameManag;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public Joystick_3? joystick_3;
    public Joystick_4? joystick_4;

    /// <summary>Player slot 0 to 3 of this fighter.</summary>
    public int PlayerNum;

    public PlayerDirection? playDir;
    public CharHP? CharData;

    /// <summary>The scene object of the joystick in use.</summary>
    public SceneObject? JoystickInput;

    public int numHumanJoueur;
    public StickmanManag? sMan;

    /// <summary>Two colours per team: entry 2t for the joystick's background, 2t + 1 for its knob.</summary>
    public Color[] teamColor = (Color[])FighterColours.Joystick.Clone();

    /// <summary>The background and knob images of each joystick.</summary>
    public UiImage[] buttonLeft = Array.Empty<UiImage>();
    public UiImage[] buttonRight = Array.Empty<UiImage>();
    public UiImage[] button_3 = Array.Empty<UiImage>();
    public UiImage[] button_4 = Array.Empty<UiImage>();

    public TutData? Tut;
    public float tutHoldNeeded = 1f;
    public float tutHoldTime;

    /// <summary>This slot's score label, placed with the third and fourth human.</summary>
    public SceneObject? scoreText;

    private ScreenJoystick? joystick;

    /// <summary>The joystick this fighter reads, once set up.</summary>
    public ScreenJoystick? ActiveJoystick => joystick;

    private int Mode => GameManag?.Mode ?? GameModes.None;

    protected override void OnStart()
    {
        GameManag = GameManager.instance;
        if (GameManag == null) World.Log.Error($"{Owner.Name}: human control without a game state; the fighter reads no joystick.");
        if (PlayerNum is < 0 or > 3)
        {
            World.Log.Error($"{Owner.Name}: player slot {PlayerNum} is not 0 to 3; using slot 0.");
            PlayerNum = 0;
        }
        numHumanJoueur = 0;
        Schedule(SetUpJoystick, SetUpDelay);
        if (GameManag == null) return;
        if (PlayerNum == 2 && SlotIsHuman(2)) Schedule(PlaceThirdHuman, PositioningDelay);
        if (PlayerNum == 3 && SlotIsHuman(3)) Schedule(PlaceFourthHuman, PositioningDelay);
    }

    /// <summary>Runs the joystick set-up again shortly (a lone player picked a side).</summary>
    public void JoystickSetup() => Schedule(SetUpJoystick, SetUpDelay);

    public void SetUpJoystick()
    {
        if (GameManag == null) return;
        sMan = StickmanManag.Instance;
        numHumanJoueur = Mode == GameModes.MapEditorTest ? 1 : CountHumans();

        var leftHanded = GameManag.LeftUser && Mode != GameModes.MapEditorTest;
        var slot = JoystickChoice.For(PlayerNum, numHumanJoueur, leftHanded);
        var chosen = JoystickAt(slot);
        if (chosen == null)
        {
            World.Log.Error($"{Owner.Name}: the {slot} joystick is missing from the screen; the fighter reads no joystick.");
            return;
        }

        // The player's keys and pad move only the joystick the player steers with.
        foreach (var other in AllJoysticks())
            if (other != null && other.StickPlayer == PlayerNum) other.StickPlayer = -1;
        chosen.StickPlayer = PlayerNum;
        // A lone player who changed sides: the stick given up leaves the screen, unless another player took it.
        if (joystick != null && joystick != chosen && joystick.StickPlayer == -1) joystick.Owner.SetActive(false);
        joystick = chosen;
        JoystickInput = chosen.Owner;

        ColourJoystick(ImagesAt(slot));
        if (Mode != GameModes.MapEditorTest) JoystickInput.SetActive(true);
    }

    public void PlaceThirdHuman() => Place(ThirdFighterPosition, ThirdScorePosition);

    public void PlaceFourthHuman() => Place(FourthFighterPosition, FourthScorePosition);

    protected override void OnFrame()
    {
        if (playDir == null) return;
        var stick = joystick?.GetInputDirection().XY() ?? Vector2.Zero;
        var touching = joystick?.IsTouching ?? false;

        AdvanceTutorial(stick.X);
        playDir.SteerByStick(stick, touching);

        // A fighter at 0 health is as dead as one below it.
        if (CharData is { Hp: <= 0f } && Mode != GameModes.Survival && Mode != GameModes.MapEditorTest)
        {
            JoystickInput?.SetActive(false);
            playDir.SteerByStick(Vector2.Zero, touching);
        }
    }

    private void AdvanceTutorial(float stickX)
    {
        if (GameManag is not { TutCall: true } || PlayerNum != 0 || numHumanJoueur > 1 || Tut == null) return;
        var holding = Tut.TutValue switch
        {
            0 => stickX > 0f,
            1 => stickX < 0f,
            _ => false,
        };
        if (!holding) return;
        tutHoldTime += Time.DeltaTime;
        if (tutHoldTime <= tutHoldNeeded) return;
        Tut.NextTut();
        tutHoldTime = 0f;
    }

    private int CountHumans()
    {
        if (sMan == null) return 0;
        var count = 0;
        foreach (var fighter in sMan.targets)
            if (fighter != null && fighter.Type == SlotTypes.Human) count++;
        return count;
    }

    private bool SlotIsHuman(int slot) => GameManag!.TypePl.Length > slot && GameManag.TypePl[slot] == SlotTypes.Human;

    private void ColourJoystick(UiImage[] images)
    {
        var teams = GameManag!.TeamPl;
        var team = PlayerNum < teams.Length ? teams[PlayerNum] : -1;
        if (team < 0 || 2 * team + 1 >= teamColor.Length)
        {
            World.Log.Error($"{Owner.Name}: team {team} has no joystick colours; the joystick keeps its own.");
            return;
        }
        if (images.Length > 0 && images[0] != null) images[0].Color = teamColor[2 * team];
        if (images.Length > 1 && images[1] != null) images[1].Color = teamColor[2 * team + 1];
    }

    private void Place(Vector2 fighter, Vector2 score)
    {
        Transform.Position = new Vector3(fighter, Transform.Position.Z);
        if (scoreText != null) scoreText.Transform.Position = new Vector3(score, scoreText.Transform.Position.Z);
    }

    private ScreenJoystick? JoystickAt(JoystickSlot slot) => slot switch
    {
        JoystickSlot.Left => leftJoystick,
        JoystickSlot.Right => rightJoystick,
        JoystickSlot.Third => joystick_3,
        _ => joystick_4,
    };

    private UiImage[] ImagesAt(JoystickSlot slot) => slot switch
    {
        JoystickSlot.Left => buttonLeft,
        JoystickSlot.Right => buttonRight,
        JoystickSlot.Third => button_3,
        _ => button_4,
    };

    private IEnumerable<ScreenJoystick?> AllJoysticks()
    {
        yield return leftJoystick;
        yield return rightJoystick;
        yield return joystick_3;
        yield return joystick_4;
    }
}

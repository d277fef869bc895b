namespace Ragstick.Game.Core.State;

/// <summary>The match camera's way of following the fighters; the numbers are those of <c>OptionViewCam</c>.</summary>
public static class CameraViewOption
{
    /// <summary>Nothing to follow: the camera stands still.</summary>
    public const int StandStill = -1;
    /// <summary>Survival: the first fighter, with a look-ahead along its stick.</summary>
    public const int FollowFirst = 0;
    /// <summary>One human against one other: weighted towards the human.</summary>
    public const int HumanAndOpponent = 1;
    /// <summary>Two fighters with no single human: halfway between them.</summary>
    public const int BothFighters = 2;
    /// <summary>More than two fighters: the box around all of them.</summary>
    public const int AllFighters = 3;
}

/// <summary>The view option chosen from the living fighters, with the positions in the list of the two it follows (-1 none).</summary>
public readonly record struct CameraViewChoice(int Option, int First, int Second)
{
    /// <summary>
    /// The view for the fighters of <paramref name="fighters"/>, whose kinds <paramref name="typeOf"/>
    /// gives (0 human, -1 none). In survival the first fighter is followed; otherwise the number of
    /// humans and of fighters decides.
    /// </summary>
    public static CameraViewChoice Choose<T>(bool survival, IReadOnlyList<T> fighters, Func<T, int> typeOf)
    {
        if (survival)
            return fighters.Count > 0
                ? new CameraViewChoice(CameraViewOption.FollowFirst, 0, 0)
                : new CameraViewChoice(CameraViewOption.StandStill, -1, -1);

        int humans = 0, stickmen = 0;
        for (var i = 0; i < fighters.Count; i++)
        {
            var type = typeOf(fighters[i]);
            if (type == SlotTypes.Human) humans++;
            if (type != SlotTypes.Absent) stickmen++;
        }

        if (stickmen > 2) return new CameraViewChoice(CameraViewOption.AllFighters, -1, -1);
        if (stickmen == 2 && fighters.Count >= 2)
        {
            if (humans is 0 or 2) return new CameraViewChoice(CameraViewOption.BothFighters, 0, 1);
            if (humans == 1)
            {
                if (typeOf(fighters[0]) == SlotTypes.Human) return new CameraViewChoice(CameraViewOption.HumanAndOpponent, 0, 1);
                if (typeOf(fighters[1]) == SlotTypes.Human) return new CameraViewChoice(CameraViewOption.HumanAndOpponent, 1, 0);
                // The human is further down a list padded with empty entries: keep whom the camera follows.
                return new CameraViewChoice(CameraViewOption.HumanAndOpponent, -1, -1);
            }
        }
        return new CameraViewChoice(CameraViewOption.StandStill, -1, -1);
    }
}

namespace Mendwell.Piloting;

/// <summary>Believable players to start from. Each sets up the store through the game's own code.</summary>
public static partial class Profiles
{
    /// <summary>Someone who has never played.</summary>
    public static void Fresh()
    {
    }

    /// <summary>Someone who is past the opening story's guide and has 500 gold.</summary>
    public static void Regular()
    {
        var user = UserData.Instance;
        user.InitData();
        user.SetNewUser(isOver: true);
        user.SetGoldNum(500);
    }
}

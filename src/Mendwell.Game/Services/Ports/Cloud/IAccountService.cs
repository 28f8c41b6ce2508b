namespace Mendwell.Game.Services;

/// <summary>Signing in takes two stages: the player picks an account, and its token is exchanged for a user id.</summary>
public interface IAccountService
{
    /// <summary>Who is signed in, perhaps since an earlier launch.</summary>
    string? CurrentUserId { get; }

    /// <summary>Answers with the token of the account that the player picked; null on failure or when none was.</summary>
    void ChooseAccount(Action<string?> onChosen);

    /// <summary>Answers with the user id; null when the token is refused.</summary>
    void SignIn(string idToken, Action<string?> onSignedIn);

    void SignOut();
}

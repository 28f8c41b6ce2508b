/*
 * Signs players in to local profiles. ChooseAccount lists the stored ids in a ProfileChooser,
 * which answers with an id or null; SignIn takes such an id, gives it a file if it has none, and
 * stores it under SignedInKey. CurrentUserId reads it back, and LocalCloud relies on that to tell
 * whose documents may be reached.
 */
namespace Mendwell.StandIns;

/// <summary>The accounts are the profiles of the <see cref="CloudFolder"/>. A profile's id is also its token.</summary>
public sealed class LocalAccounts : IAccountService
{
    public const string SignedInKey = "SignedInProfile";

    public string? CurrentUserId => Run.Current.Store.GetString(SignedInKey) is var id && CloudFolder.IsId(id) ? id : null;

    public void ChooseAccount(Action<string?> onChosen) => Replies.Later(ServiceName.SignIn, isOk =>
    {
        var profiles = new List<string>();
        if (isOk && CloudFolder.Try(() => profiles.AddRange(CloudFolder.Current.Ids())))
        {
            new ProfileChooser(profiles, onChosen) { Name = nameof(ProfileChooser) }.Open();
        }
        else
        {
            onChosen(null);
        }
    });

    public void SignIn(string idToken, Action<string?> onSignedIn) => Replies.Later(ServiceName.SignIn, isOk =>
    {
        // The id is checked before Register runs, because it becomes a file name.
        var isAccepted = isOk && CloudFolder.IsId(idToken) && CloudFolder.Try(() => Register(idToken));
        if (isAccepted)
        {
            Run.Current.Store.SetString(SignedInKey, idToken);
        }

        onSignedIn(isAccepted ? idToken : null);
    });

    public void SignOut() => Run.Current.Store.DeleteKey(SignedInKey);

    private static void Register(string id)
    {
        if (!File.Exists(CloudFolder.Current.FileOf(id)))
        {
            CloudFolder.Current.Write(id, []);
        }
    }
}

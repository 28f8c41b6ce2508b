/*
 * Shows a row for each profile it is given, a button for a new one and a way back, and answers
 * once through onChosen: with an id, or with null when the player backs out. These ways all end in
 * Choose, which closes the overlay before the callback runs.
 */
namespace Mendwell.StandIns;

/// <summary>Lets the player pick a local profile or begin a new one, and says where its backup is really kept.</summary>
internal sealed class ProfileChooser(IReadOnlyList<string> profiles, Action<string?> onChosen) : Overlay(pausesGame: true)
{
    private const float RowHeight = 108;
    private const float RowGap = 8;
    private const float MostRows = 3.5f;
    private const int NameLength = 4;
    private const float EarlyCloseSeconds = 1;

    private static readonly string[] Emblems = ["crown", "heart", "star", "key", "trophy", "wand", "bulb", "hammer"];

    protected override void Awake()
    {
        // The delay is unscaled because this overlay pauses the game. If a choice came first,
        // Close ignores the late OnBack.
        if (ServiceSettings.Current.ModeOf(ServiceName.SignIn) == ServiceMode.CloseEarly)
        {
            this.Delay(EarlyCloseSeconds, OnBack).Unscaled();
        }
    }

    /// <summary>
    /// Two rows take 2 * 116 = 232 in height, while four or more stop at 406 and scroll. A new id
    /// gets no file here; LocalAccounts.SignIn writes it.
    /// </summary>
    protected override Node Build() =>
        Kit.Dialog(StandInTexts.ChooseProfile, Tone.Purple, OnBack,
            profiles.Count == 0
                ? Kit.Icon("profile", 170)
                : new ScrollView(Kit.Column(RowGap, profiles.Select(Row)))
                    .Sized(Kit.BodyWidth, Math.Min(profiles.Count, MostRows) * (RowHeight + RowGap)),
            Kit.Button(StandInTexts.NewProfile, Tone.Green, () => Choose(CloudFolder.NewId()), Kit.Glyph("plus", 44))
                .Sized(440, 104)
                .Named("NewProfile"),
            Kit.Body(StandInTexts.ProfilesAreLocal, style: Lettering.Body(25)));

    protected override void OnBack() => Choose(null);

    /// <summary>
    /// An unreadable file leaves the time null, so its row shows no backup and the chooser still
    /// opens.
    /// </summary>
    private static Phrase LastBackup(string id)
    {
        string? time = null;
        var snapshot = $"{LocalCloud.RootOf(id)}/AllData/Snapshot";
        CloudFolder.Try(() => time = CloudFolder.Current.Read(id).GetValueOrDefault(snapshot)?["CurTime"]?.ToString());
        return time is null ? StandInTexts.NoBackup : Dates.Moment(time);
    }

    // A profile has no typed name: it is known by an emblem and a code, both taken from its id.
    private Node Row(string id, int index)
    {
        var name = GameText.Format(StandInTexts.ProfileName, id[..NameLength].ToUpperInvariant());
        // The character code of the id's last digit picks the emblem: '0' is 48, and 48 % 8 = 0
        // gives crown; 'a' is 97, which gives 1, heart.
        var card = Kit.Piece("card", Kit.BodyWidth - 12, RowHeight).With(
            Kit.Piece("round-frame", 88, 88).With(Kit.Icon(Emblems[id[^1] % Emblems.Length], 56).At(0, 2)).At(Anchor.Left, 62, 3),
            Kit.Label(name, Lettering.Strong(32).Left, 330, 44).At(22, 20),
            Kit.Label(LastBackup(id), Lettering.Note().Left, 330, 34).At(22, -18),
            Kit.Glyph("forward", 40).Tinted(Palette.Faint).At(Anchor.Right, -44, 3));
        return Kit.Pressable(card, () => Choose(id)).Named($"Profile{index}");
    }

    private void Choose(string? id) => Close(() => onChosen(id));
}

/*
 * Builds the faces of the hub's large buttons. The private constructor lays a toned plate into
 * m_player, and the static factories add the content of each kind. The story forms share Form for
 * their icon and caption.
 */
namespace Mendwell.Game.Home;

public sealed partial class BtnHelp
{
    private const float FaceHeight = 136;
    private const float StoryWidth = 320;
    private const float IconSize = 118;
    private const float CaptionSide = 56;
    private const float CaptionWidth = 172;
    private const float FlyHeight = 190;

    /// <summary>
    /// Every button creates the bar and the badge, but only Story attaches them, so progress and
    /// badge changes show on that form alone.
    /// </summary>
    private readonly ProgressBar m_pHelpProgress = new(CaptionWidth, height: 38);
    /// <summary>
    /// Form fills this with a plain icon, which Refresh replaces once the story's own rig is found.
    /// </summary>
    private readonly Node m_pAnation_Icon = new Node("Icon").At(-92, 6);
    private readonly Node m_pImage_new = new Badge { Text = "!" }.At(Anchor.TopRight, -14, -10).Inactive();

    private BtnHelp(string name, Tone tone, float width) =>
        this.Named(name).Sized(width, FaceHeight).m_player.Add(Kit.Piece($"button-{tone.Name}").Filling());

    public static BtnHelp Play() => new BtnHelp("Play", Tone.Green, 376).Breathing().Set(button =>
    {
        button.m_fDelayTime = 3;
        button.m_player.Add(Kit.Label(Texts.Play, Lettering.On(Tone.Green, 64), 320, 90).At(0, 7));
    });

    /// <summary>The form for a story that is being restored.</summary>
    public static BtnHelp Story() => Form(Tone.Orange, "hammer", Texts.Help, captionHeight: 50).Set(button =>
        button.m_player.With(button.m_pHelpProgress.At(CaptionSide, -20), button.m_pImage_new));

    public static BtnHelp NewStory() => Form(Tone.Purple, "story-map", Texts.NewStory).Breathing().Set(button =>
        button.m_pAnation_Icon.Add(Bursts.Twinkles(IconSize, IconSize)));

    public static BtnHelp ComingSoon() => Form(Tone.Blue, "clock", Texts.ComingSoon);

    /// <summary>
    /// The caption hangs from its top at 54. Story's height of 50 ends it at 4, clear of the bar
    /// centred at -20; the default 96 would reach down to -42, across it.
    /// </summary>
    private static BtnHelp Form(Tone tone, string icon, int caption, float captionHeight = 96) =>
        new BtnHelp("Story", tone, StoryWidth).Set(button => button.m_player.With(
            button.m_pAnation_Icon.With(Kit.Icon(icon, IconSize - 20)),
            Kit.Label(caption, Lettering.On(tone, 34), CaptionWidth, captionHeight).Pivoted(Anchor.Top).At(CaptionSide, 54)));
}

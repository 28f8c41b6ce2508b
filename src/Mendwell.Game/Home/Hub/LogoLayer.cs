/*
 * Runs the start-up timeline: Init starts a two-second sequence that fills the bar and, at fixed
 * moments, starts services and the logo's entrance. At its end JumpScene settles the level
 * country, calls the home screen's handlers and starts music for a returning player. The screen
 * then moves away, and JumpSceneEnd destroys it. The bar follows time, not the state of the
 * services.
 */
namespace Mendwell.Game.Home;

/// <summary>The start-up screen. While its bar fills, it starts the game's services one after another.</summary>
public sealed partial class LogoLayer : VQLayer
{
    /// <summary>The bar is full, and the game can begin.</summary>
    public static readonly RunEvent<Action> m_pShowHomeLayerDelegate = new();

    private const float LoadSeconds = 2;
    private const float CloseSeconds = 0.5f;

    private static readonly (string Language, LevelCountryType Country)[] Countries =
    [
        ("en", LevelCountryType.kLevelCountryType_En),
        ("ja", LevelCountryType.kLevelCountryType_Jp),
        ("de", LevelCountryType.kLevelCountryType_De),
        ("ru", LevelCountryType.kLevelCountryType_Ru),
        ("pl", LevelCountryType.kLevelCountryType_Pl),
        ("pt", LevelCountryType.kLevelCountryType_Pt),
        ("id", LevelCountryType.kLevelCountryType_Id),
    ];

    public override bool TakesInput => false;

    public bool Init()
    {
        m_fShadowFade = 0;
        InitAtOnce();
        ShowProgress(0);
        // The callback times count from the start of the sequence, so they overlap the bar's tween
        // instead of following it.
        this.Sequence()
            .Append(this.TweenNumber(0, 1, LoadSeconds, ShowProgress))
            .InsertCallback(0.1f, InitChallengeManager)
            .InsertCallback(0.3f, VQFirebaseHelper.Instance.InitFirebase)
            .InsertCallback(0.5f, AnimationPlay)
            .InsertCallback(0.7f, VQADHelper.InitAd)
            .InsertCallback(1.5f, UserData.Instance.CheckEveryDayTime)
            .InsertCallback(LoadSeconds, JumpScene);
        return true;
    }

    private static void InitChallengeManager()
    {
        ChallengeManager.Inst.Initialize();
        ActivityData.Instance.CheckCurActivityType();
    }

    /// <summary>The system's language picks the first deals, unless the remote configuration has done so.</summary>
    private static void SettleCountry()
    {
        var culture = Run.Current.Device.Culture;
        // A country that is already set is kept, and a culture without a name, such as the
        // invariant one, leaves it at None.
        if (UserData.Instance.m_eLevelCountryType == LevelCountryType.kLevelCountryType_None && culture.Name.Length > 0)
        {
            // The culture "pt-BR" has the language "pt" and gets Pt, while a language without a
            // row, such as "fr", falls back to Ch.
            UserData.Instance.m_eLevelCountryType = Countries
                .Where(row => row.Language == culture.TwoLetterISOLanguageName)
                .Select(row => row.Country)
                .FirstOrDefault(LevelCountryType.kLevelCountryType_Ch);
        }
    }

    private void ShowProgress(float share)
    {
        m_pLoadingProgress.Value = share;
        m_pLoadingProgress.Caption = Numbers.Percent(share * 100, 1);
    }

    private void JumpScene()
    {
        // Settled before the handlers run, so that they find the country chosen.
        SettleCountry();
        m_pShowHomeLayerDelegate.Handlers?.Invoke();
        UserData.Instance.m_bIsLogoLayer = false;

        // A new player goes straight into the first cut-scene, which has music of its own.
        var isNew = UserData.Instance.GetNewUser();
        if (!isNew)
        {
            PlayBGM(Sounds.Music);
        }

        // For a new player the exit takes zero seconds, but the screen is still destroyed through
        // the sequence's completion.
        MoveAway(isNew ? 0 : CloseSeconds).OnComplete(JumpSceneEnd);
    }

    private void JumpSceneEnd()
    {
        UserData.Instance.m_bNotShownIteractionDialogue = false;
        Destroy();
    }
}

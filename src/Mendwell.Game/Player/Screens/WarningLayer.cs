/*
 * Asks for confirmation and, on a yes, clears the statistics of the mode that Init was given. It
 * then raises an event for the statistics page below and closes itself; a no just closes it.
 */
namespace Mendwell.Game.Player;

/// <summary>Asks before one mode's statistics are cleared.</summary>
public sealed class WarningLayer : VQLayer
{
    public const string TemplatePath = "Prefabs/Layer/WarningLayer";

    /// <summary>Statistics have been cleared.</summary>
    public static readonly RunEvent<Action> StatisticsLayerUpdateText = new();

    /// <summary>
    /// Counts as in StatisticsLayer: 1 is draw-three, 2 is challenge, and 0 leaves both flags false
    /// for draw-one.
    /// </summary>
    private int m_nCardPattern;

    public bool Init(int cardPattern)
    {
        InitLayer();
        m_nCardPattern = cardPattern;
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.Warning, LayerDismiss,
            Kit.Icon("warning", 150),
            Kit.Body(Texts.ResetQuestion),
            Kit.Row(
                Kit.Button(Texts.No, Tone.Blue, LayerDismiss),
                Kit.Button(Texts.Yes, Tone.Red, YesItemAction)));

    private void YesItemAction()
    {
        if (!m_bLock)
        {
            UserData.Instance.ResetStatisticsData(is3Card: m_nCardPattern == 1, isChallenge: m_nCardPattern == 2);
            // Raised only after the reset, since the subscriber reads the record again at once.
            StatisticsLayerUpdateText.Handlers?.Invoke();
            LayerDismiss();
        }
    }
}

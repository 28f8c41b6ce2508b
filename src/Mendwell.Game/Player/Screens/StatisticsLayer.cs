/*
 * Shows one mode's record and lets the player reset it. ChooseMode keeps the chosen tab and
 * UpdateText reads that mode's figures afresh from UserData. The reset passes the mode to
 * WarningLayer, whose event brings control back to UpdateText once the record is cleared.
 */
using System.Globalization;

namespace Mendwell.Game.Player;

/// <summary>The player's record in each of the three modes.</summary>
public sealed partial class StatisticsLayer : VQLayer
{
    public const string TemplatePath = "Prefabs/Layer/StatisticsLayer";

    /// <summary>The chosen mode: 0 draw-one, 1 draw-three, 2 challenge.</summary>
    private int m_nCardPattern;

    public bool Init()
    {
        InitLayer();
        UpdateText();
        WarningLayer.StatisticsLayerUpdateText.Subscribe(this, UpdateText);
        return true;
    }

    /// <summary>
    /// From an hour up the hours get a field of their own: 3725 seconds give 01:02:05. The
    /// invariant culture keeps the format the same in every language.
    /// </summary>
    private static string TimeText(int seconds) => seconds < 3600
        ? VqUtilityClass.Instance.ToShortTimeStr(seconds)
        : string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");

    private void ChooseMode(int cardPattern)
    {
        m_nCardPattern = cardPattern;
        UpdateText();
    }

    private void UpdateText()
    {
        // Draw-one is the case where both flags are false. This index counts from 0, while
        // GameMode counts from 1, so the two cannot be cast into each other.
        var record = UserData.Instance.GetStatisticsData(is3Card: m_nCardPattern == 1, isChallenge: m_nCardPattern == 2);
        // The long factor keeps the product from overflowing, and the division drops the fraction:
        // 1 win in 3 games gives 33. With no games the answer is 0 instead of a division by zero.
        var percent = record.GetAllGames() > 0 ? record.GetWinGames() * 100L / record.GetAllGames() : 0;
        m_pText_WinNum.Text = Kit.Amount(record.GetWinGames());
        m_pText_AllNum.Text = Kit.Amount(record.GetAllGames());
        m_pText_WinPercent.Text = Numbers.Percent(percent, 1);
        m_pText_MinimumTime.Text = TimeText(record.GetMinTimes());
        m_pText_AverageWinTime.Text = TimeText(record.GetMidTimes());
        m_pText_MinimumSteps.Text = Kit.Amount(record.GetMinMoves());
        m_pText_AverageWinSteps.Text = Kit.Amount(record.GetMidMoves());
    }

    private void ResetItemAction() =>
        LayerManagement.Instance.Open<WarningLayer>(
            WarningLayer.TemplatePath, nameof(WarningLayer), this, layer => layer.Init(m_nCardPattern));
}

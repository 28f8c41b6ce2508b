namespace Mendwell.Game.Player;

/// <summary>The eleven languages, each under its own name. A choice takes effect at once, and the list stays open.</summary>
public sealed partial class LanguageLayer : VQLayer
{
    /// <summary>A new language has been stored.</summary>
    public static readonly RunEvent<Action> LanguageChange = new();

    public bool Init()
    {
        InitLayer();
        ShowChoice();
        return true;
    }

    private void ItemAction(LanguageItem item)
    {
        var previous = UserData.Instance.GetVQCountryNum();
        if (!item.CanShow)
        {
            TextTipsLayer.ShowTips(this, Texts.InstallCjkFont);
        }
        else if (item.m_eVQCountryNum != previous)
        {
            UserData.Instance.SetVQCountryNum(item.m_eVQCountryNum);
            ShowChoice();
            LanguageChange.Handlers?.Invoke();
            FontManager.Instance.RemoveFont(previous);
        }
    }

    private void ShowChoice() => m_pAllItems.ForEach(item => item.IsChosen = item.m_eVQCountryNum == FontManager.Language);
}

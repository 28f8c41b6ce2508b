namespace Mendwell.Game.Player;

// A prize goes to its pending ("change") counter when it is won. The flight that shows it moves it to the balance.
public sealed partial class UserData
{
    private const int StartGold = 500;
    private const int StartWands = 3;
    private const int StartStars = 2;

    private static readonly StoredInt m_nGoldNum = StoredInt.Count("GoldNum", StartGold);
    private static readonly StoredInt m_nGoldChangeNum = StoredInt.Count("GoldChangeNum");
    private static readonly StoredInt m_nMagicNum = StoredInt.Count("MagicNum", StartWands);
    private static readonly StoredInt m_nMagicChangeNum = StoredInt.Count("MagicChangeNum");
    private static readonly StoredInt m_nCurStarsNum = StoredInt.Count("CurStarsNum", StartStars);
    private static readonly StoredInt m_nStarsNum = StoredInt.Count("StarsNum", StartStars);
    private static readonly StoredInt m_nStarsChangeNum = StoredInt.Count("StarsChangeNum");

    /// <summary>The price of one wand, in gold.</summary>
    public int m_nMagicNumPrice => 900;

    public int GetGoldNum() => m_nGoldNum.Value;

    public void SetGoldNum(int gold) => m_nGoldNum.Value = gold;

    /// <summary>A negative amount spends, down to 0 at most; so it does for every currency.</summary>
    public void AddGold(int amount) => m_nGoldNum.Add(amount);

    public int GetGoldChangeNum() => m_nGoldChangeNum.Value;

    public void SetGoldChangeNum(int gold) => m_nGoldChangeNum.Value = gold;

    public void AddGoldChangeNum(int amount) => m_nGoldChangeNum.Add(amount);

    public int GetMagicNum() => m_nMagicNum.Value;

    public void SetMagicNum(int wands) => m_nMagicNum.Value = wands;

    public void AddMagicNum(int amount) => m_nMagicNum.Add(amount);

    public int GetMagicChangeNum() => m_nMagicChangeNum.Value;

    public void SetMagicChangeNum(int wands) => m_nMagicChangeNum.Value = wands;

    public void AddMagicChangeNum(int amount) => m_nMagicChangeNum.Add(amount);

    /// <summary>The stars that the player can spend.</summary>
    public int GetCurStarsNum() => m_nCurStarsNum.Value;

    public void SetCurStarsNum(int stars) => m_nCurStarsNum.Value = stars;

    public void AddStars(int amount) => m_nCurStarsNum.Add(amount);

    /// <summary>The star total of the cloud record. Earning and spending leave it alone.</summary>
    public int GetAllStarsNum() => m_nStarsNum.Value;

    public void SetAllStarsNum(int stars) => m_nStarsNum.Value = stars;

    public int GetStarsChangeNum() => m_nStarsChangeNum.Value;

    public void SetStarsChangeNum(int stars) => m_nStarsChangeNum.Value = stars;

    public void AddStartsChangeNum(int amount) => m_nStarsChangeNum.Add(amount);
}
